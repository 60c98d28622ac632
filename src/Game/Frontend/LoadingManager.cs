using System.Collections;
using System.Globalization;
using Tovrin.Engine;
using Tovrin.Engine.UI;

namespace Tovrin.Game.Frontend;

/// <summary>
/// A loading screen: a bar and a percentage that follow an asynchronous scene load, and a row of
/// images that light up one after the other, restarting every two seconds, so the screen never
/// looks frozen. The newest manager is the one loads are started through.
/// </summary>
public sealed class LoadingManager : Behaviour
{
    /// <summary>Seconds between two images of the busy row.</summary>
    public const float ImageInterval = 0.5f;

    /// <summary>The row starts over this often, whether or not a load is running.</summary>
    public const float CycleSeconds = 2f;

    /// <summary>Reported progress at which a load is complete but for its activation.</summary>
    public const float LoadedProgress = 0.9f;

    private static readonly RuntimeLocal<LoadingManager> latest = new();

    public Image[] loadingImages = [];
    public Slider? loadingBar;
    public Text? loadingText;

    /// <summary>
    /// The most recently created loading manager, while it lives. A manager that goes with its scene
    /// clears the record: it could start no load any more, and holding it would keep the old scene alive.
    /// </summary>
    public static LoadingManager? instance
    {
        get => latest.Value;
        private set => latest.Value = value;
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start() => InvokeRepeating(StartLoading, 0.02f, CycleSeconds);

    public void StartLoading()
    {
        for (int i = 0; i < loadingImages.Length; i++) loadingImages[i].gameObject.SetActive(false);
        StartSequence(Loading);
    }

    private IEnumerator Loading()
    {
        for (int i = 0; i < loadingImages.Length; i++)
        {
            yield return Wait.Seconds(ImageInterval);
            loadingImages[i].gameObject.SetActive(true);
        }
    }

    public void LoadLevel(string name) => StartSequence(LoadAsynchronously, name);

    /// <summary>Loads <paramref name="name"/> in the background and shows its progress each frame until the new scene takes over.</summary>
    public IEnumerator LoadAsynchronously(string name)
    {
        var operation = SceneManager.LoadSceneAsync(name);
        int written = -1;
        while (!operation.isDone)
        {
            float shown = BarValue(operation.progress);
            if (loadingBar != null) loadingBar.value = shown;
            // The text is rebuilt only when the figure changes, not every frame of the load.
            int percent = PercentOf(shown);
            if (loadingText != null && percent != written)
            {
                loadingText.text = percent.ToString(CultureInfo.InvariantCulture) + " %";
                written = percent;
            }
            yield return null;
        }
    }

    /// <summary>The bar's value for a reported progress: full from <see cref="LoadedProgress"/> on.</summary>
    public static float BarValue(float progress) => Math.Clamp(progress / LoadedProgress, 0f, 1f);

    /// <summary>The whole percentage shown for a bar value; an exact half goes to the even neighbour.</summary>
    public static int PercentOf(float barValue) => (int)Math.Round(barValue * 100.0, MidpointRounding.ToEven);
}
