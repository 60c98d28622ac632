using Tovrin.Engine;
using Tovrin.Game.Content.Levels;
using Tovrin.Game.Content.Scenes;
using Tovrin.Game.Mission;

namespace Tovrin.Game.Tests.Controls;

/// <summary>The real game scene on the headless host, opened in one mode, with the HUD and the level setup at hand.</summary>
public sealed class ControlsScene : IDisposable
{
    private readonly SettingsFolder folder = new();

    public ControlsScene(GamePlayLaunch launch)
    {
        Game = HeadlessHost.Create(Path.GetDirectoryName(folder.SettingsPath)!);
        launch.Request();
        Game.LoadScene(GamePlayScene.SceneName);
        Game.Advance(0.5f);
    }

    public HeadlessHost Game { get; }

    public PlayUI Hud => PlayUI.Instance!;

    public LevelManager Levels => LevelManager.Instance!;

    public GameObject Civilian => Levels.ThirdPersonCivilian!;

    public GameObject Hero => Levels.ThirdPersonHeroCombatAndShooter!;

    public static GamePlayLaunch Launch(LaunchMode mode, int level = 2) => mode switch
    {
        LaunchMode.Free => GamePlayLaunch.Free,
        LaunchMode.Tutorial => GamePlayLaunch.Tutorial,
        _ => GamePlayLaunch.Career(level),
    };

    /// <summary>Presses the transformation and waits it out.</summary>
    public void Transform()
    {
        Hud.OnConvertShapeButtonClick();
        Game.Advance(3.2f);
    }

    public void Dispose()
    {
        Game.Dispose();
        folder.Dispose();
    }
}
