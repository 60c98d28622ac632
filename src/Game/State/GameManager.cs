using System.Runtime.CompilerServices;
using Tovrin.Engine;

namespace Tovrin.Game.State;

/// <summary>
/// The game state of the whole run: the catalog with its saved lock states, the currency, the
/// selections, the chosen mode and the flags the menu and the city scene pass to each other. The
/// first one created lives across scene loads; a copy in a later scene removes itself at once.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    /// <summary>Shown on the scene object; turns on <see cref="LogDebug"/> and <see cref="LogErrorDebug"/>.</summary>
    public bool ShowDebugLogs;
    public List<LevelItem> LevelsDataList = [];
    public List<HeroItem> HerosDataList = [];
    public List<GunItem> GunsDataList = [];
    /// <summary>True until the main menu has shown its first-visit hand hint.</summary>
    public bool IsGameFirstLoop;
    public bool IsRewardedVideoAvailable;
    /// <summary>Set by every change of the currency; the main menu refreshes its labels and clears it.</summary>
    public bool IsVideoRewardEarned;
    /// <summary>The player's balance, always equal to the stored "FreeCash".</summary>
    public int Currency;
    public LevelItem? SelectedLevel;
    public HeroItem? SelectedHero;
    public GunItem? SelectedGun;
    public bool IsGamePaused;
    /// <summary>The player left a won mission by "next level"; the menu opens the level list.</summary>
    public bool IsNextLevelCicked;
    public bool IsBusted;
    /// <summary>The current mission has ended; guards against a second ending.</summary>
    public bool IsGameEnded;
    public bool IsPlayButtonClicked;
    public bool IsSettingsOn;
    /// <summary>Index of the selected hero in <see cref="HerosDataList"/>.</summary>
    public int UpdatedHeroIndex;
    /// <summary>Index of the equipped gun in <see cref="GunsDataList"/>.</summary>
    public int UpdatedGunIndex;
    public int SelectionPlayerCurrentPosition;
    public bool IsTutorialShown;
    public bool IsFreeMode;
    public bool IsTutorialMode;
    private float CameraFar;

    // Per runtime, so that every new host (and every test) starts without a recorded instance.
    private static readonly RuntimeLocal<GameManager> _instance = new();
    private static readonly RuntimeLocal<StrongBox<bool>> quitting = new();

    /// <summary>
    /// The game state. Before any has recorded itself, the first one in the loaded scenes is adopted and
    /// kept across loads; null only when no scene holds one.
    /// </summary>
    public static GameManager? Instance
    {
        get
        {
            if (_instance.Value == null && FindObjectOfType<GameManager>() is { } found)
            {
                _instance.Value = found;
                DontDestroyOnLoad(found.gameObject);
            }
            return _instance.Value;
        }
    }

    /// <summary>Set when the application quits or the game state is destroyed.</summary>
    public static bool ApplicationIsQuitting
    {
        get => quitting.Value?.Value ?? false;
        private set => quitting.Value = new StrongBox<bool>(value);
    }

    protected override void Awake()
    {
        Debug.Log("GameManager Awake");
        var recorded = _instance.Value;
        if (recorded == null)
        {
            _instance.Value = this;
            DontDestroyOnLoad(gameObject);
        }
        else if (recorded != this)
        {
            Debug.Log($"GameManager: one is already running, removing the copy in scene '{gameObject.scene.name}'");
            Destroy(gameObject);
        }
    }

    protected override void OnEnable() => Debug.Log("GameManager OnEnable");

    protected override void Start()
    {
        Debug.Log("GameManager Start");
        Device.keepScreenAwake = true;
        IsGamePaused = false;
        IsGameEnded = false;
        IsVideoRewardEarned = false;
        IsRewardedVideoAvailable = false;
        UpdatedHeroIndex = 0;
        UpdatedGunIndex = 0;
        SelectedHero = null;
        SelectedGun = null;
        SelectedLevel = null;
        IsGameFirstLoop = true;
        SetData();
        SetSavedStates();
    }

    protected override void OnApplicationQuit() => MarkQuitting();

    protected override void OnDestroy()
    {
        // A copy that removed itself at creation was never the game state; its going says nothing about the run.
        if (_instance.Value == this) MarkQuitting();
    }

    private static void MarkQuitting()
    {
        Debug.Log("GameManager: application quitting");
        ApplicationIsQuitting = true;
    }

    public void LogDebug(string message)
    {
        if (ShowDebugLogs) Debug.Log("GameManager >> " + message);
    }

    public void LogErrorDebug(string message)
    {
        if (ShowDebugLogs) Debug.LogError("GameManager >> " + message);
    }
}
