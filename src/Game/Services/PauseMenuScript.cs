using Tovrin.Engine;

namespace Tovrin.Game.Services;

/// <summary>
/// Spare pause-menu button actions for scene wiring: each starts its ad placement, then a
/// background load. The scenes they name ("Pause", "Main Menu", "Game Over") are not built by this
/// game, so the runtime writes the unknown name to the log and the game stays where it is.
/// </summary>
public sealed class PauseMenuScript : Behaviour
{
    public const string PauseScene = "Pause";
    public const string MainMenuScene = "Main Menu";
    public const string GameOverScene = "Game Over";

    public void PauseMenuPlay() => AdsLoader.instance?.PauseMenuAds();

    public void PauseMenu_HomePlay()
    {
        AdsLoader.instance?.Pause_HomeAds();
        SceneManager.LoadSceneAsync(MainMenuScene);
    }

    public void PauseMenu_RestartPlay()
    {
        AdsLoader.instance?.Pause_RestartAds();
        SceneManager.LoadSceneAsync(PauseScene);
    }

    public void Next_Scene()
    {
        AdsLoader.instance?.Pause_RestartAds();
        SceneManager.LoadSceneAsync(GameOverScene);
    }
}
