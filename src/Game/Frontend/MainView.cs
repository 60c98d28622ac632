using System.Globalization;
using Tovrin.Engine;
using Tovrin.Engine.Tweening;
using Tovrin.Engine.UI;
using Tovrin.Game.Audio;
using Tovrin.Game.State;

namespace Tovrin.Game.Frontend;

/// <summary>
/// The main menu's controller: a stack of full-screen panels and small popups over the 3D view of
/// the selected hero. It slides panels in and out, scales popups, answers the back key from the
/// flags of what is showing, shows the currency on every panel and leads the first-run path.
/// Its concerns live in partial files: the shell, modes and levels, settings, and heroes.
/// </summary>
public sealed partial class MainView : Behaviour
{
    private static readonly RuntimeLocal<MainView> current = new();

    /// <summary>The menu controller of the current scene.</summary>
    public static MainView? Instance
    {
        get => current.Value;
        private set => current.Value = value;
    }

    public Ease EaseIn = Ease.OutBack;
    public Ease EaseOut = Ease.InBack;
    public GameObject? DummyPanel;
    public GameObject? LanguageSelectionPanel;
    public GameObject? MainMenuPanel;
    public GameObject? HeroSelectionPanel;
    public GameObject? ModeSelectionPanel;
    public GameObject? LevelsPanel;
    public GameObject? SettingsPanel;
    public GameObject? PrivacyPanel;
    public GameObject? LoadingPanel;
    public GameObject? HeroPlayButton;
    public GameObject? Notifications;
    public GameObject? LowGraphicsGlow, MediumGraphicsGlow, HighGraphicsGlow;
    public GameObject? TutorialModeGlow, FreeModeGlow, CareerModeGlow;
    public Button? PlayButtonOnModeSelection;
    public Text? CashTextMainMenu, CashTextHeroPanel, CashTextModePanel, CashTextLevelsPanel, CashTextSettingsPanel;
    public GameObject? LevelsGrid;
    public GameObject[] Levels = [];
    public GameObject[] LevelButtonGlow = [];
    public Text? LevelDescriptionText;
    public GameObject? HandPng;
    public Slider? BgMusicVolume, SoundVolume, CameraFarView;
    public Image? StaminaFillBar, PowerFillBar, HealthFillBar;
    public GameObject? OwnedText, LockImageOnHero, BuyButton;
    public GameObject? NoCashAvailableMsg, NewHeroUnlockedMsg;
    public GameObject? WatchAdPopUp;
    public GameObject? QuitPopUp;
    public GameObject? PressAgainMsg;
    public GameObject? MainCamera;
    public Text? HeroPriceText;
    public List<GameObject> Heros = [];
    public bool IsHeroVisible;
    public int SelectedIndex;
    public int MaxLevelUnlockedIndex;
    public bool IsLangaugeSelectionOn;
    public bool IsSettingsOn;
    public bool IsQuitOn;
    public bool IsModeSelectionOn;
    public bool IsLevelSelectionOn;
    public bool IsHeroSelectionOn;
    public bool IsNoCashPopUpOn;
    public bool IsPrivacyOn;
    public bool IsWatchAdOn;
    public bool CanQuitGame;
    public bool IsCharacterDisplayed;
    public float EaseTime = 0.35f;

    /// <summary>
    /// The keys of each layer of the menu: the screens (main, mode, levels), then what opens over
    /// them. Only the top layer's keys work, so a key never reaches a button hidden under an overlay.
    /// </summary>
    public readonly List<KeyShortcut> ScreenKeys = [], SettingsPanelKeys = [], LanguagePanelKeys = [], PrivacyPanelKeys = [];

    private GameManager? state;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        state = GameManager.Instance;
        Time.timeScale = 1f;
        if (Settings.GetInt(SettingsKeys.LanguageSet, 0) == 1)
        {
            // Closed once before, the language panel is skipped; consent still missing shows the privacy panel.
            LanguageSelectionPanel?.SetActive(false);
            if (Settings.GetInt(SettingsKeys.Privacy, 0) == 0) PrivacyPanel?.SetActive(true);
        }
        else
        {
            LanguageSelectionPanel?.SetActive(true);
            IsLangaugeSelectionOn = true;
        }

        // The main menu slides in unless the level strip opens instead: both at once would overlap.
        if (state != null && state.IsNextLevelCicked)
        {
            state.IsNextLevelCicked = false;
            CheckLevelsStatus();
            GetMaxLevelUnlockedIndex();
            AdjustPanels(LevelsPanel, DummyPanel);
            IsLevelSelectionOn = true;
        }
        else AdjustPanels(MainMenuPanel, DummyPanel);

        var sound = SoundManager.Instance;
        sound?.StartMainMenuLoop();
        sound?.StopGamePlayLoop();
        SetSettingsData();
        SetHeroDefaults();
        ShowCurrency();
        if (state != null && state.IsGameFirstLoop)
        {
            HandPng?.SetActive(true);
            state.IsGameFirstLoop = false;
        }
    }

    protected override void Update()
    {
        // Behind the loading screen the choice is made: no key changes the screens under it any more.
        bool loading = IsActive(LoadingPanel);
        if (!loading && Input.GetKeyDown(KeyMap.Back)) OnBackKey();
        if (state != null && state.IsVideoRewardEarned)
        {
            Debug.Log("Rewarded");
            state.IsVideoRewardEarned = false;
            ShowCurrency();
        }
        GateKeys(loading);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Writes the balance, as a plain number, into the cash text of every panel.</summary>
    public void ShowCurrency()
    {
        string cash = (state?.Currency ?? 0).ToString(CultureInfo.InvariantCulture);
        SetText(CashTextMainMenu, cash);
        SetText(CashTextHeroPanel, cash);
        SetText(CashTextModePanel, cash);
        SetText(CashTextLevelsPanel, cash);
        SetText(CashTextSettingsPanel, cash);
    }

    private static void SetText(Text? label, string text)
    {
        if (label != null) label.text = text;
    }

    private static void Click() => SoundManager.Instance?.PlayButtonClickSound();

    private void GateKeys(bool loading)
    {
        bool popup = IsActive(Notifications);
        bool language = IsActive(LanguageSelectionPanel);
        bool privacy = IsActive(PrivacyPanel);
        bool settings = IsActive(SettingsPanel);
        Gate(ScreenKeys, !(loading || popup || language || privacy || settings));
        Gate(SettingsPanelKeys, settings && !(popup || language));
        Gate(LanguagePanelKeys, language && !popup);
        Gate(PrivacyPanelKeys, privacy && !(popup || language));
    }

    private static bool IsActive(GameObject? panel) => panel != null && panel.activeInHierarchy;

    private static void Gate(List<KeyShortcut> keys, bool on)
    {
        for (int i = 0; i < keys.Count; i++)
            if (keys[i].enabled != on) keys[i].enabled = on;
    }
}
