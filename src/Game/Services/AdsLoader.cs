using Tovrin.Engine;

namespace Tovrin.Game.Services;

/// <summary>
/// The one object the menus and the mission HUD call to show advertising: named placements that
/// each rotate through the ad networks in an order of their own, the primary network's banner, one
/// direct show per network and ad kind, the free-cash rewarded video and the gameplay analytics
/// events. It lives for the whole run: the first one created stays, a later copy removes itself.
/// </summary>
public sealed partial class AdsLoader : Behaviour
{
    public const string ObjectName = "AdsLoader";

    private static readonly RuntimeLocal<AdsLoader> registered = new();

    /// <summary>The analytics component the events go through (on the facade's own object).</summary>
    public UAnalytical? Analyticals;

    // Rotation steps of the placements, 0 to 3. In memory only: every run starts each placement at step 0.
    public int mainMenuCounter;
    public int pauseCounter;
    public int pauseRestartCounter;
    public int pauseHomeCounter;
    public int GOhomeCounter;
    public int GONextCounter;
    public int GOrestartCounter;

    /// <summary>Seconds of scaled game time since the facade was created; the paused game does not count.</summary>
    public float TotalGamePlayTime;

    /// <summary>The registered facade; null before any has been created.</summary>
    public static AdsLoader? instance => registered.Value is { IsDestroyed: false } live ? live : null;

    /// <summary>A root object carrying a facade and its analytics; where one already lives, the copy removes itself when created.</summary>
    public static GameObject Create()
    {
        var go = new GameObject(ObjectName);
        var loader = go.AddComponent<AdsLoader>();
        loader.Analyticals = go.AddComponent<UAnalytical>();
        return go;
    }

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        if (instance == null) registered.Value = this;
        else if (instance != this) Destroy(gameObject);
    }

    protected override void Start()
    {
        mainMenuCounter = pauseCounter = pauseRestartCounter = pauseHomeCounter = 0;
        GOhomeCounter = GONextCounter = GOrestartCounter = 0;
        Device.keepScreenAwake = true;
    }

    protected override void LateUpdate() => TotalGamePlayTime += Time.deltaTime;

    protected override void OnDestroy()
    {
        if (registered.Value == this) registered.Value = null;
    }
}
