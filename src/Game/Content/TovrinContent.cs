using Tovrin.Engine;
using Tovrin.Game.Content.Audio;
using Tovrin.Game.Content.City;
using Tovrin.Game.Content.Gallery;
using Tovrin.Game.Content.GamePlay;
using Tovrin.Game.Content.KitYard;
using Tovrin.Game.Content.Languages;
using Tovrin.Game.Content.Scenes;
using Tovrin.Game.Content.Ui;

namespace Tovrin.Game.Content;

/// <summary>The game's scenes and templates, handed to the runtime by both hosts.</summary>
public sealed class TovrinContent : IGameContent
{
    public string FirstScene => StartupScene.SceneName;

    /// <summary>
    /// Starts making the game's sounds on a worker while the window opens, so the first scene does
    /// not wait for them on the main thread.
    /// </summary>
    public static void BeginWarmUp() => _ = Task.Run(() => SoundBank.Shared);

    public GameIcon Icon { get; } = EmblemIcon.Create();

    public void Register(ContentRegistry registry)
    {
        LanguageTables.Load();
        registry.AddScene(new StartupScene());
        registry.AddScene(new MainMenuScene());
        registry.AddScene(new GamePlayScene());
        registry.AddScene(new TweenYardScene());
        registry.AddScene(new WidgetYardScene());
        registry.AddScene(new GalleryScene());
        registry.AddScene(new KitYardScene());
        registry.AddScene(new RigYardScene());
        registry.AddScene(new TrafficYardScene());
        registry.AddScene(new PlayerYardScene());
        registry.AddScene(new CityTourScene());
        registry.AddScene(new Tovrin.Sdks.Ads.Yard.AdYardScene());
        CityTemplates.Register(registry);
        GamePlayTemplates.Register(registry);
    }
}
