using Tovrin.Engine;
using Tovrin.Game.Services;

namespace Tovrin.Game.Frontend;

/// <summary>A spare play action for scene wiring: the main menu's ad placement, then a background load of the pause scene.</summary>
public sealed class MainMenuScripts : Behaviour
{
    public const string PauseScene = "Pause";

    public void MainMenuPlay()
    {
        AdsLoader.instance?.MainMenu_Ads();
        // The game builds no pause scene; the runtime writes the unknown name to the log and stays where it is.
        SceneManager.LoadSceneAsync(PauseScene);
    }
}
