using Tovrin.Engine;
using Tovrin.Engine.Animation;
using Tovrin.Kits.Character;

namespace Tovrin.Kits.Combat;

/// <summary>
/// Fires the gun in its character's <see cref="GunHolder"/>: along the camera's aim (the point
/// under the middle of the view, reached from the muzzle), or at <see cref="aimPoint"/> when one is
/// given, at the gun's rate while the trigger is held. Each pellet that lands hurts what has health
/// and pushes loose bodies; the muzzle flashes, hits throw sparks, and the figure holds its shooting
/// pose while firing. The dead do not shoot.
/// </summary>
public sealed partial class Shooter : Behaviour
{
    /// <summary>The hand slot holding the gun; the first one under the character when unset.</summary>
    public GunHolder? holder;

    /// <summary>The camera whose middle is aimed at; the main camera when unset.</summary>
    public Transform? aimCamera;

    /// <summary>When set, the shots go at this world point instead of the camera's aim (an enemy aiming at the player).</summary>
    public System.Numerics.Vector3? aimPoint;

    /// <summary>Held down: the gun fires at its rate for as long as it stays true.</summary>
    public bool triggerHeld;

    /// <summary>Seconds the shooting pose stays after the last shot, so a single shot shows it too.</summary>
    public float poseHold = 0.4f;

    /// <summary>
    /// The game's choice of gun for this character; <see cref="EquipSelected"/> puts it in the hand.
    /// Unset, or answering null, leaves the hand as it is.
    /// </summary>
    public Func<Template?>? selectedGun;

    /// <summary>Once per shot that left the muzzle (a sound, a recoil).</summary>
    public event Action<Gun>? Fired;

    /// <summary>Once per pellet that struck something.</summary>
    public event Action<ShotHit>? Hit;

    private Health? health;
    private Animator? animator;
    private bool wasHeld;
    private float poseLeft;

    /// <summary>The gun in hand, or null.</summary>
    public Gun? gun => Holder()?.current;

    /// <summary>Whether the character is showing the shooting pose now.</summary>
    public bool isShooting => poseLeft > 0f;

    protected override void Awake()
    {
        health = GetComponent<Health>();
        animator = GetComponentInChildren<Animator>(includeInactive: true);
        if (sparks == null) BuildEffects();
    }

    /// <summary>Puts the game's chosen gun (<see cref="selectedGun"/>) in the hand; null when none was chosen.</summary>
    public Gun? EquipSelected()
    {
        var template = selectedGun?.Invoke();
        var slot = Holder();
        if (template == null) return null;
        if (slot == null)
        {
            Debug.LogWarning($"Shooter '{name}' has no gun holder; the chosen gun '{template.Name}' was not equipped.");
            return null;
        }
        return slot.Equip(template);
    }

    /// <summary>One shot now, as a tap of the fire button does; false while the gun is not ready or there is none.</summary>
    public bool Fire() => TryShoot(held: false);

    protected override void Update()
    {
        bool held = triggerHeld && isActiveAndEnabled;
        if (held) TryShoot(wasHeld);
        wasHeld = held;
        FadeEffects(Time.deltaTime);
        if (poseLeft > 0f)
        {
            poseLeft -= Time.deltaTime;
            if (poseLeft <= 0f && !held) ShowPose(false);
        }
    }

    protected override void OnDisable()
    {
        wasHeld = false;
        poseLeft = 0f;
        ShowPose(false);
    }

    private bool TryShoot(bool held)
    {
        var inHand = gun;
        if (inHand == null || (health != null && health.isDead) || !isActiveAndEnabled) return false;
        if (!inHand.TakeShot(held)) return false;
        Shoot(inHand);
        poseLeft = poseHold;
        ShowPose(true);
        Fired?.Invoke(inHand);
        return true;
    }

    private GunHolder? Holder()
    {
        if (holder == null || holder.IsDestroyed) holder = GetComponentInChildren<GunHolder>(includeInactive: true);
        return holder;
    }

    private void ShowPose(bool on) => animator?.SetBool(CombatParameters.Shoot, on);
}
