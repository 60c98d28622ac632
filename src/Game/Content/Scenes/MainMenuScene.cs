using Tovrin.Engine;
using Tovrin.Game.Content.MainMenu;
using Tovrin.Game.Content.Ui;
using Tovrin.Game.Frontend;

namespace Tovrin.Game.Content.Scenes;

/// <summary>
/// The main menu: the selected hero in 3D in front of the menu camera, under the menu's screens
/// (main, hero, mode, levels), the cards that open over them (settings, language, privacy), the
/// popups and the loading panel, all led by <see cref="MainView"/>.
/// </summary>
public sealed class MainMenuScene : SceneBuilder
{
    public const string SceneName = "MainMenu";

    public override string Name => SceneName;

    public override IEnumerable<float> Build(object? prepared)
    {
        RunObjects.Create();
        var root = new GameObject(SceneName);
        // The controller starts only once every panel is wired: it stays off while the scene is built.
        var controller = new GameObject("MainView");
        controller.transform.SetParent(root.transform, false);
        controller.SetActive(false);
        var view = controller.AddComponent<MainView>();

        HeroStage.Build(root.transform, view);
        yield return 0.4f;

        var canvas = UiKit.Canvas("MainMenuCanvas").transform;
        view.DummyPanel = MenuParts.Screen(canvas, "DummyPanel").gameObject;
        MainMenuPanelLayout.Build(canvas, view);
        PromotionLayout.Build(root.transform, view);
        HeroPanelLayout.Build(canvas, view);
        ModePanelLayout.Build(canvas, view);
        LevelsPanelLayout.Build(canvas, view);
        yield return 0.7f;

        SettingsPanelLayout.Build(canvas, view);
        LanguagePanelLayout.Build(root.transform, canvas, view);
        PrivacyPanelLayout.Build(canvas, view);
        PopupsLayout.Build(canvas, view);
        LoadingPanelLayout.Build(canvas, view);
        controller.SetActive(true);
        yield return 1f;
    }
}
