using Tovrin.Engine;

namespace Tovrin.Game.Services;

/// <summary>Spare result-screen button actions for scene wiring: each starts its ad placement, then a background load (see <see cref="PauseMenuScript"/> for the scene names).</summary>
public sealed class GameOverScript : Behaviour
{
    public void GOHome()
    {
        AdsLoader.instance?.GameOver_HomeAds();
        SceneManager.LoadSceneAsync(PauseMenuScript.MainMenuScene);
    }

    public void GO_NextPlay()
    {
        AdsLoader.instance?.GameOver_NextAds();
        SceneManager.LoadSceneAsync(PauseMenuScript.MainMenuScene);
    }

    public void GO_RestartPlay()
    {
        AdsLoader.instance?.GameOver_RestartAds();
        SceneManager.LoadSceneAsync(PauseMenuScript.GameOverScene);
    }
}
