using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Game.Audio;

namespace Tovrin.Game.Mission;

/// <summary>
/// Turns the city scene into the mission the player asked for: it reads the mode, the level and
/// the hero from the game state, opens the level's group, places the civilian, dresses the hero,
/// applies the view distance and, in a career mission, runs the intro and hands over to the player.
/// It keeps the mission's hit counters, which the city's actors count up.
/// </summary>
public sealed partial class LevelManager : Behaviour
{
    public GameObject? TutorialMode;
    public GameObject? TutorialModeCheckPoint;
    public GameObject? TutorialModeCarPickPoint;
    public GameObject? TutorialModeCar;
    public GameObject? TutorialModeParkingPoint;
    public GameObject? BlackIn;
    public GameObject? BlackOut;
    public GameObject? Arrow;
    public GameObject? PlayerControls;
    public GameObject? ThirdPersonCamera;
    public GameObject? CarCamera;
    public GameObject? ThirdPersonCivilian;
    public GameObject? ThirdPersonHeroCombatAndShooter;
    public SkinnedMeshRenderer? PlayerBody;
    public SkinnedMeshRenderer? DummyPlayerBody;
    /// <summary>One body material per hero; entry Id − 1 belongs to the hero with that Id.</summary>
    public Material[] PlayerMaterials = [];
    /// <summary>The civilian's start pose per career level; entry Id − 1.</summary>
    public GameObject[] LevelStartPositions = [];
    /// <summary>The level groups; entry Id − 1.</summary>
    public GameObject[] Levels = [];
    public int TotalCarsHitted;
    public int TotalEnemiesKilled;
    /// <summary>Index of the hero in play.</summary>
    public int SelectedHero;
    /// <summary>The career level in play; 0 in free and tutorial mode.</summary>
    public int Level;

    private static readonly RuntimeLocal<LevelManager> instance = new();

    /// <summary>The level setup of the current game scene.</summary>
    public static LevelManager? Instance => instance.Value;

    protected override void Awake()
    {
        instance.Value = this;
        SoundManager.Instance?.StopMainMenuLoop();
    }

    protected override void Start()
    {
        WatchThePlayersHealth();
        PlayUI.Instance?.ShowBannerOnReturn();
        CheckMode();
    }

    protected override void OnDestroy()
    {
        StopWatchingThePlayersHealth();
        if (instance.Value == this) instance.Value = null;
    }

    private static void SetActive(GameObject? target, bool active)
    {
        if (target != null) target.SetActive(active);
    }
}
