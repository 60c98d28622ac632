using System.Collections;
using Tovrin.Engine;
using Tovrin.Engine.UI;

namespace Tovrin.Game.Frontend;

/// <summary>
/// The start-up screen: three seconds after it opens it loads the main menu in the background,
/// with a bar and a percentage that follow the load, and a row of dots that light up in turn.
/// </summary>
public sealed class StartupLoadingScreen : Behaviour
{
    public const string NextScene = "MainMenu";
    public const float DelaySeconds = 3f;

    public Image? Bar;
    public Text? Percent;
    public GameObject? BarGroup;
    public Image[] BusyDots = [];

    protected override void Start()
    {
        BarGroup?.SetActive(false);
        StartSequence(LoadNextScene);
    }

    protected override void Update()
    {
        // Each dot brightens in turn, half a second apiece, so the screen never looks frozen.
        int lit = (int)(Time.realtimeSinceStartup / 0.5f) % (BusyDots.Length + 1);
        for (int i = 0; i < BusyDots.Length; i++)
            BusyDots[i].color = BusyDots[i].color with { W = i < lit ? 1f : 0.25f };
    }

    private IEnumerator LoadNextScene()
    {
        yield return Wait.Seconds(DelaySeconds);
        var load = SceneManager.LoadSceneAsync(NextScene);
        BarGroup?.SetActive(true);
        while (!load.isDone)
        {
            Show(load.progress);
            yield return null;
        }
    }

    private void Show(float progress)
    {
        float shown = Math.Clamp(progress / 0.9f, 0f, 1f);
        if (Bar != null) Bar.fillAmount = shown;
        if (Percent != null) Percent.text = $"{(int)Math.Round(shown * 100f, MidpointRounding.ToEven)} %";
    }
}
