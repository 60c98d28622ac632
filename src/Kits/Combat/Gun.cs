using Tovrin.Engine;
using Tovrin.Engine.Rendering;

namespace Tovrin.Kits.Combat;

/// <summary>
/// The statistics of a gun model and the point its shots leave from. A <see cref="Shooter"/> fires
/// it; the gun itself only keeps its pace (no shot before the last one's interval is over).
/// </summary>
public sealed partial class Gun : Component
{
    public GunKind kind = GunKind.Rifle;

    /// <summary>Shots a second while the trigger is held.</summary>
    public float fireRate = 8f;

    /// <summary>Half-angle in degrees of the cone each pellet leaves in around the aim; 0 is dead straight.</summary>
    public float spread = 1.5f;

    /// <summary>Damage of each pellet that lands.</summary>
    public float damage = 14f;

    /// <summary>How far a shot reaches, in metres.</summary>
    public float range = 80f;

    /// <summary>Pellets each shot sends out, each with its own spread.</summary>
    public int pelletsPerShot = 1;

    /// <summary>The push a pellet gives a loose rigid body, in newton-seconds.</summary>
    public float impact = 6f;

    /// <summary>The tip of the barrel; without one the gun's own position.</summary>
    public Transform? muzzle;

    /// <summary>The flash at the muzzle, played on every shot.</summary>
    public ParticleEmitter? muzzleFlash;

    /// <summary>A shot due within this many seconds counts as due (the clock's rounding).</summary>
    private const float Slack = 1e-4f;

    /// <summary>Game time from which the next shot may leave.</summary>
    private float readyAt = float.NegativeInfinity;

    /// <summary>Where shots leave from.</summary>
    public Transform muzzlePoint => muzzle != null && !muzzle.IsDestroyed ? muzzle : transform;

    /// <summary>Seconds between shots at the gun's rate (a rate of 0 or less never fires again).</summary>
    public float interval => fireRate > 0f && float.IsFinite(fireRate) ? 1f / fireRate : float.PositiveInfinity;

    /// <summary>Whether a shot may leave now.</summary>
    public bool isReady => Time.time + Slack >= readyAt;

    /// <summary>
    /// Takes the next shot's turn: true when it may leave now. A trigger held without a break keeps the
    /// rate exactly (the turns follow each other by the interval, not by the frames that notice them).
    /// </summary>
    public bool TakeShot(bool heldSinceLastShot)
    {
        float now = Time.time;
        if (now + Slack < readyAt) return false;
        float from = heldSinceLastShot && float.IsFinite(readyAt) && now - readyAt < interval ? readyAt : now;
        readyAt = from + interval;
        return true;
    }
}
