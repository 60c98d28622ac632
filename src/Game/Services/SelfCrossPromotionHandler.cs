using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.Services.CrossPromotion;

namespace Tovrin.Game.Services;

/// <summary>
/// The main menu's card for the studio's other apps. It keeps a small descriptor (a version and a
/// list of apps with title, icon address and store id) and one icon per app in the data folder;
/// each time its scene starts it shows one app picked at random, whose store page the play button
/// opens. The descriptor is downloaded at most once per run; a newer version replaces the cache
/// and fetches every icon again.
/// </summary>
public sealed partial class SelfCrossPromotionHandler : Behaviour
{
    public const string KEY_VERSION = "Version";
    public const string KEY_APPLIST = "AppsList";
    public const string KEY_IOS = "-iOS";
    public const string KEY_ANDROID = "-Android";

    /// <summary>The settings key that holds the descriptor's web address.</summary>
    public const string DescriptorUrlSetting = "CrossPromoDescriptorUrl";

    /// <summary>Where the studio publishes the descriptor, unless the settings name another address.</summary>
    public const string DefaultDescriptorUrl = "https://tovrin.city/cross-promotion/apps.json";

    public const long MaxDescriptorBytes = 1024 * 1024;
    public const long MaxIconBytes = 2 * 1024 * 1024;

    private static readonly RuntimeLocal<object> checkedThisRun = new();
    private static readonly object CheckedMark = new();

    public bool logOn;
    public string configFileUrl = DefaultDescriptorUrl;
    public Image? PromoImage;
    public Button? PlayBtn;
    public Button? OkBtn;

    /// <summary>The card itself: shown once an app has been picked, hidden while there is nothing to promote.</summary>
    public GameObject? PromoWindow;

    /// <summary>Shows the picked app's title on the card.</summary>
    public Text? TitleText;

    public CrossPromoDescriptor? _currentDesc;
    public int randomNumberofApps;
    public string id = "";

    private PromotionCache cache = null!;

    /// <summary>True once the descriptor download has been started in this run (the value lives as long as the runtime).</summary>
    public static bool _updatesChecked
    {
        get => checkedThisRun.Value != null;
        private set => checkedThisRun.Value = value ? CheckedMark : null;
    }

    protected override void Start()
    {
        cache = new PromotionCache(Application.persistentDataPath);
        if (cache.HasDescriptor)
        {
            loadConfig();
            StartSequence(updateUI, false);
        }
        else checkForUpdates();
        if (logOn) Debug.Log("SelfCrossPromo: data path: " + cache.DescriptorPath);
    }

    /// <summary>Marks this run's check as done and starts the descriptor download.</summary>
    public void checkForUpdates()
    {
        _updatesChecked = true;
        StartSequence(DownloadJsonDescriptor);
    }

    /// <summary>Reads the cached descriptor into <see cref="_currentDesc"/>; a cache that cannot be parsed leaves it empty.</summary>
    public void loadConfig()
    {
        var text = cache.ReadDescriptor();
        _currentDesc = text == null ? null : parseResponse(text);
        // A damaged cache would otherwise hide the card on every start from now on: this run shows
        // nothing, and the next one fetches the descriptor as on a first start.
        if (_currentDesc == null && text != null) cache.SetAsideDescriptor();
    }

    /// <summary>What the play button does for the app <paramref name="appId"/>: open its store page.</summary>
    public Action getBtnAction(string appId) => () => Device.OpenURL(StoreLinks.StorePage(appId));
}
