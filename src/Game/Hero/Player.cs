using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Rendering;
using Tovrin.Kits.Character;

namespace Tovrin.Game.Hero;

/// <summary>
/// The hero's rope, on the gameplay camera: a throw along the camera's aim that yanks a car, a gang
/// car or the helicopter towards the hero, or flies him to wherever else it lands.
/// </summary>
public sealed partial class Player : Behaviour
{
    private static readonly RuntimeLocal<Player> current = new();

    /// <summary>The rope of the current game scene.</summary>
    public static Player? Instance => current.Value is { IsDestroyed: false } live ? live : null;

    /// <summary>The on-screen stick, locked for 2 seconds after each throw.</summary>
    public Joystick? JoyStick;
    /// <summary>Speed lines, shown while the hero flies along the rope.</summary>
    public GameObject? SpeedEffect;
    /// <summary>Where the coil rests on the hero's hand.</summary>
    public GameObject? SpiralParent;
    /// <summary>The coil that shoots out; its local z scale is its length.</summary>
    public GameObject? RopeSpiral;
    /// <summary>The straight rope; both points at the world origin shows none.</summary>
    public LineRenderer? Rope;
    /// <summary>The hero, with his character controller.</summary>
    public GameObject? HeroPlayer;
    public float Distance;
    /// <summary>A flight along the rope is under way.</summary>
    public bool SetRope;
    public Vector3 BuildingTargetPosition;
    /// <summary>Where the rope leaves the hand.</summary>
    public Transform? LineStartPoint;
    /// <summary>Flight speed along the rope, metres a second.</summary>
    public float Force = 40f;
    /// <summary>How far the rope reaches.</summary>
    public float MaximumDistanceToSetRope = 120f;
    public Animator? PlayerAnimator;
    /// <summary>The rope may be thrown now.</summary>
    public bool RopeButtonCanClick = true;
    public bool PlayerGroundStatus;
    /// <summary>The coil is in flight.</summary>
    public bool CanThrowRope;
    public Quaternion CameraTargetRotation = Quaternion.Identity;
    public Vector3 TargetPosition;

    /// <summary>The hero animator's booleans: the throw pose, and the flight along the rope.</summary>
    public const string ThrowRopeParameter = "ThrowRope", CanFlyParameter = "CanFly";

    private ThirdPersonController? controller;
    private RadialBlur? blur;

    /// <summary>The hero's controller: his footing, his movement input, and the hold on his own motion during a flight.</summary>
    private ThirdPersonController? Controller =>
        controller != null && !controller.IsDestroyed ? controller : controller = HeroPlayer?.GetComponent<ThirdPersonController>();

    protected override void Awake()
    {
        current.Value = this;
        blur = GetComponent<RadialBlur>();
        FindOrbit();
    }

    protected override void FixedUpdate()
    {
        float dt = Time.deltaTime;
        StretchCoil(dt);
        if (SetRope) Carry(dt);
        else Release();
        FrameRope();
    }

    /// <summary>
    /// The camera switched off mid-throw (the hero got into a car, the level ended) stops the
    /// throw's sequences: the rope is put back ready, or it would stay locked with the stick for good.
    /// </summary>
    protected override void OnDisable()
    {
        if (RopeButtonCanClick && !SetRope && !CanThrowRope && !ropeDrawn) return;
        StopSequence(throwing);
        StopSequence(recoiling);
        HideSpiralRope();
        ClearRope();
        PlayerAnimator?.SetBool(ThrowRopeParameter, false);
        PlayerAnimator?.SetBool(CanFlyParameter, false);
        SetRope = false;
        ShowFlight(false);
        Release();
        FrameRope();
        RopeButtonCanClick = true;
    }

    protected override void OnDestroy()
    {
        if (current.Value == this) current.Value = null;
    }
}
