using System.Collections;
using Tovrin.Engine;

namespace Tovrin.Game.Frontend;

/// <summary>The start-up scene's timer: after a short pause it has the scene's loading screen load the main menu.</summary>
public sealed class Loading : Behaviour
{
    public const float DelaySeconds = 3f;
    public const string NextScene = "MainMenu";

    protected override void Start() => StartSequence(WaitThenLoad);

    private IEnumerator WaitThenLoad()
    {
        yield return Wait.Seconds(DelaySeconds);
        var manager = LoadingManager.instance;
        if (manager == null)
        {
            // Without a screen to show it the menu still has to come up.
            Debug.Log("Loading: no loading screen in this scene, loading the main menu directly");
            SceneManager.LoadScene(NextScene);
            yield break;
        }
        // The load runs on the manager, so it keeps showing progress for as long as its scene lives.
        manager.LoadLevel(NextScene);
    }
}
