using Tovrin.Engine;
using Tovrin.Engine.Tweening;
using Tovrin.Engine.UI;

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

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
