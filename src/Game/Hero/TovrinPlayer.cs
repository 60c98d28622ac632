using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Kits.Character;

namespace Tovrin.Game.Hero;

/// <summary>
/// The hero's own powers, on the hero: the eye beam that burns what it meets at the cost of stamina,
/// and the checkpoint route of the checkpoint missions (and the water that ends a mission).
/// </summary>
public sealed partial class TovrinPlayer : Behaviour
{
    private static readonly RuntimeLocal<TovrinPlayer> current = new();

    /// <summary>The hero's powers in the current game scene.</summary>
    public static TovrinPlayer? Instance => current.Value is { IsDestroyed: false } live ? live : null;

    /// <summary>The touch area that turns the camera; shrunk away while the beam fires.</summary>
    public GameObject? DragCamera;
    /// <summary>The gameplay camera: the beam goes where it looks.</summary>
    public GameObject? ThirdPersonCamera;
    public LineRenderer? EyeFireLine;
    public Transform? EyeFireStartPoint;
    /// <summary>Where the beam ends when it meets nothing.</summary>
    public Transform? EyeFireEndPoint;
    public Transform? RedFlare;
    public Quaternion CameraTargetRotation = Quaternion.Identity;
    public GameObject? EyeFire;
    public GameObject[] CheckPoints = [];
    public int TotalCheckPoints;
    public int CurrentCheckPoint;
    public bool CanThrowFire;
    public bool IsSetEyeFire;
    /// <summary>The hero is climbing a wall by hand.</summary>
    public bool IsInclimb;
    /// <summary>The beam is burning.</summary>
    public bool IsEyeFiring;

    private ThirdPersonController? controller;

    // The hero is built inactive: this runs at his first activation (the transformation), when the
    // level's group, and with it the level's data, is already open.
    protected override void Awake()
    {
        current.Value = this;
        controller = GetComponent<ThirdPersonController>();
        FindFollow();
    }

    protected override void Start()
    {
        SetCheckPoints();
        CheckStaminaStatus();
    }

    protected override void Update()
    {
        if (IsSetEyeFire) ThrowEyeFire();
        CheckStaminaStatus();
    }

    protected override void OnDestroy()
    {
        if (current.Value == this) current.Value = null;
    }

    /// <summary>The hero has grabbed a wall to climb it by hand.</summary>
    public void PlayerEnterClimb() => IsInclimb = true;

    public void PlayerExitClimb() => IsInclimb = false;

    /// <summary>Kept for the scene's aiming events; aiming changes nothing here.</summary>
    public void AimingOn()
    {
    }

    public void AimingOff()
    {
    }
}
