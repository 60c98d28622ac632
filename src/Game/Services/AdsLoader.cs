using Tovrin.Engine;

namespace Tovrin.Game.Services;

/// <summary>
/// The one object the menus and the mission HUD call to show advertising and to ask for the
/// free-cash video. It lives for the whole run: the first one created stays, a later copy removes
/// itself. Until the ad networks are wired in, every operation only writes what was asked to the log.
/// </summary>
public sealed class AdsLoader : Behaviour
{
    public const string ObjectName = "AdsLoader";

    private static readonly RuntimeLocal<AdsLoader> registered = new();

    /// <summary>The registered facade; null before any has been created.</summary>
    public static AdsLoader? instance => registered.Value is { IsDestroyed: false } live ? live : null;

    /// <summary>A root object carrying a facade; where one already lives, the copy removes itself when created.</summary>
    public static GameObject Create()
    {
        var go = new GameObject(ObjectName);
        go.AddComponent<AdsLoader>();
        return go;
    }

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        if (instance == null) registered.Value = this;
        else if (instance != this) Destroy(gameObject);
    }

    protected override void Start() => Device.keepScreenAwake = true;

    protected override void OnDestroy()
    {
        if (registered.Value == this) registered.Value = null;
    }

    /// <summary>The free-cash rewarded video of the main menu's offer.</summary>
    public void FreeCash() => Asked(nameof(FreeCash));

    /// <summary>The main menu's placement.</summary>
    public void MainMenu_Ads() => Asked(nameof(MainMenu_Ads));

    /// <summary>The pause button's placement.</summary>
    public void PauseMenuAds() => Asked(nameof(PauseMenuAds));

    /// <summary>The restart button's placement.</summary>
    public void Pause_RestartAds() => Asked(nameof(Pause_RestartAds));

    /// <summary>The home button's placement.</summary>
    public void Pause_HomeAds() => Asked(nameof(Pause_HomeAds));

    public void GameOver_HomeAds() => Asked(nameof(GameOver_HomeAds));

    public void GameOver_NextAds() => Asked(nameof(GameOver_NextAds));

    public void GameOver_RestartAds() => Asked(nameof(GameOver_RestartAds));

    /// <summary>Shows the banner at the top edge (a few seconds into a mission).</summary>
    public void ShowBanner_Top() => Asked(nameof(ShowBanner_Top));

    /// <summary>Shows the banner where it was last (the mission resumes).</summary>
    public void ShowBanner() => Asked(nameof(ShowBanner));

    /// <summary>Hides the banner (pause, result panels, leaving a mission).</summary>
    public void HideBanner() => Asked(nameof(HideBanner));

    private static void Asked(string operation) => Debug.Log($"AdsLoader: {operation} (no ad network is connected yet)");
}
