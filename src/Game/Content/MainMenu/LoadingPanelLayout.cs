using Tovrin.Engine;
using Tovrin.Game.Content.Ui;
using Tovrin.Game.Frontend;

namespace Tovrin.Game.Content.MainMenu;

/// <summary>
/// The menu's loading panel with its loading manager; fills <see cref="MainView.LoadingPanel"/>.
/// The panel waits inactive in place, over the whole screen: the menu only switches it on, which
/// creates its manager and makes it the one loads go through.
/// </summary>
public static class LoadingPanelLayout
{
    public const string PanelName = "LoadingPanel";

    public static void Build(Transform canvas, MainView view)
    {
        var panel = UiKit.Stretched(canvas, PanelName);
        CityBackdrop.Create(panel.transform, seed: 5);
        TitleBlock.Create(panel.transform, new System.Numerics.Vector2(0, 90));
        LoadingScreen.Build(panel.gameObject, panel.transform);
        view.LoadingPanel = panel.gameObject;
        panel.gameObject.SetActive(false);
    }
}
