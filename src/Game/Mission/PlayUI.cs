using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Engine.Tweening;
using Tovrin.Engine.UI;
using Tovrin.Game.Hero;
using Tovrin.Game.State;
using Tovrin.Kits.Character;

namespace Tovrin.Game.Mission;

/// <summary>
/// The mission HUD and the referee of a mission: the typed briefing, the objective counters, the
/// countdown and the three endings with their reward and saved progress; the on-screen controls, the
/// rope gauge, the transformation and the tutorial's step-by-step unlocking; the pause menu and the
/// buttons that leave a mission. Its concerns live in partial files named after them.
/// </summary>
public sealed partial class PlayUI : Behaviour
{
    private static readonly RuntimeLocal<PlayUI> current = new();

    /// <summary>The HUD of the current game scene.</summary>
    public static PlayUI? Instance => current.Value is { IsDestroyed: false } live ? live : null;

    // The mission: briefing, objectives, countdown and the end panels.
    public Canvas? UICanvas;
    public GameObject? LevelCompleteMainPanel;
    public GameObject? LevelCompletePanel;
    public GameObject? LevelCompleteRateUsPopUp;
    public GameObject? LevelFailPanel;
    public GameObject? TimesUpPanel;
    public GameObject? TimeImage;
    public GameObject? MissionDescriptionPanel;
    public GameObject? PlayerControls;
    public GameObject? MainPanel;
    public GameObject? CarControls;
    public Text? MissionDescriptionText;
    public Text? TotalCheckPointsText, TotalCarsToHitText, TotalHelicopterToHitText, TotalEnemiesToHitText;
    public Text? EarningText;
    public Text? TotalTimeTakeText;
    public Text? TimeText;
    /// <summary>The text being typed: the briefing, or a tutorial hint.</summary>
    public string story = "";
    private int LevelTime;
    public Ease EaseIn = Ease.OutBack;
    public Ease EaseOut = Ease.InBack;
    public float EaseTime = 0.35f;
    public GameObject? CheckPointImage, CarsHitImage, EnemiesHitImage, HeliopterHitImage;
    private int CurrentCheckPoint, CurrentCarHit, CurrentHelicoperHit, CurrentEnemyHit;
    /// <summary>Stars of the won mission, 0 to 3.</summary>
    public int EarnedStars;
    public Canvas? TutorialCompleteCanvas;
    public GameObject? TutorialCompleteMainPanel;
    public GameObject? TutorialCompletePanel;
    public GameObject? RateUsOnTutorialPanel;

    // The controls, the transformation and the tutorial.
    /// <summary>The maps; the transformation points them at the hero.</summary>
    public GameUI? MapUi;
    public SkinnedMeshRenderer? DummyHeroSkin;
    public GameObject? HeadPati;
    public Joystick? JoyStick;
    public GameObject? TovrinPlayerCamera;
    public GameObject? ShapeParticles;
    public GameObject? CameraTargetCursor;
    public GameObject? ConvertToHeroButton;
    public GameObject? ShootingButton;
    public GameObject? ReloadButton;
    public GameObject? RopeButton;
    public GameObject? AttackButton;
    public GameObject? EyeFireButton;
    public GameObject? BlackInImage;
    public GameObject? CivilPlayer;
    public GameObject? DummyHero;
    public GameObject? LoadingPanel, CrossPromotoion, Native, PlayButtonAds;
    public GameObject? MiniMapCamera, MiniMap;
    public GameObject? TutorialPanel;
    public GameObject? TutorialJump, TutorialConvertHero, TutorialSprint, TutorialJoyStick, TutorialMissionTime,
        TutorialMap, TutorialStamina, TutorialHealth, TutorialPause;
    public GameObject? RopeBar;
    public Image? RopeFillBar;
    public GameObject? ShopButton;
    private float RopeThrowAmount = 1f;
#pragma warning disable CS0169 // kept with the HUD's scene data; nothing reads it
    private bool IsHandleCameraOn;
#pragma warning restore CS0169
    /// <summary>The driving controls are up.</summary>
    public bool IsCarControlsOn;
    /// <summary>The transformation has begun; the civilian never comes back.</summary>
    public bool IsConvertedToHero;
    public GameObject? TutorialDescriptionPanel;
    public GameObject? TutorialPanelForTutorialMode;
    public GameObject? SprintButton, JumpButton;
    public GameObject? UseJoystickImage, UseJumpImage, UseSprintImage, UseAttackImage, UseConvertImage,
        UseEyeFireImage, UseRopeImage, UseMapImage;
    public Text? TutorialDescriptionText;
    public string CarPickTutorialDescription = "";
    public string CarParkingTutorialDescription = "";
#pragma warning disable CS0169 // kept with the HUD's scene data; nothing reads it
    private bool IsJoystickDragUsed;
#pragma warning restore CS0169
    private bool IsSprintUsed, IsJumpUsed, IsConvertToHeroUsed, IsAttackUsed, IsRopeUsed, IsMapUsed,
        IsArrowEnabled, IsEyeFireUsed, IsCarPickShowed, IsCarParkingShowed;
    public bool IsTutorial;

    // The pause menu and the gun shop's notices.
    public GameObject? LevelPausePanel;
    public GameObject? PauseButton;
    public GameObject? NewGunUnlockedMsg;
    public GameObject? NoCashAvailableMsg;

    // The gun shop.
    public GameObject? ShopPanel;
    /// <summary>Where the "Guns" preview set is created, in front of the preview camera.</summary>
    public GameObject? GunsInstantiatePosition;
    public Image? DamageFillBar, AccuracyFillBar, ControlFillBar;
    public GameObject? OwnedText;
    /// <summary>The price group of a locked gun, holding <see cref="GunPriceText"/>.</summary>
    public GameObject? PriceObject;
    public GameObject? BuyButton;
    public GameObject? GunEquipButton;
    public Text? CashTextShopPanel;
    public Text? GunPriceText;
    public Text? GunTypeText;
    /// <summary>The preview set of this opening of the shop; none while the shop is closed.</summary>
    public GameObject? RealGuns;
    /// <summary>The hero's gun holder: its first child is the gun he holds.</summary>
    public GameObject? PlayerGunHandler;
    private GameObject? PreviousGunToDestroy;
    /// <summary>The preview rig, active while the shop is open.</summary>
    public GameObject? GunsAndCamera;
    /// <summary>One entry of the shop panel per catalog gun, in catalog order.</summary>
    public GameObject[] GunsInShopPanel = [];
    /// <summary>The preview guns: the children of <see cref="RealGuns"/>, one per catalog gun.</summary>
    public GameObject[] GunsReal = [];
    private int SelectedGunIndex;

    protected override void Awake()
    {
        Time.timeScale = 1f;
        current.Value = this;
        if (GameManager.Instance is { } game) game.IsGameEnded = false;
        RopeThrowAmount = 1f;
    }

    protected override void OnDestroy()
    {
        if (current.Value == this) current.Value = null;
    }
}
