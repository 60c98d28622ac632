using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Actors;

/// <summary>A traffic car's answer to the rope: yanked off the lane and thrown at the hero, counted on the car mission.</summary>
public sealed partial class MoveTowardsPlayer : Behaviour, ITrafficReuse
{
    public const float BlastStrength = 20000f;
    public const float ThrowFactor = 5000f;
    /// <summary>Seconds the thrown car may hurt what it hits.</summary>
    public const float DamageSeconds = 2f;
    /// <summary>Seconds before the car's driver is switched on again.</summary>
    public const float DriverOffSeconds = 1f;

    public Vector3 TargetPosition;
    /// <summary>This car has been counted already.</summary>
    public bool IsHitted;

    private Rigidbody? body;
    private AIDriver? driver;
    private CarController? controls;
    private ContactDamage? contactDamage;

    protected override void Start()
    {
        body = GetComponent<Rigidbody>();
        driver = GetComponent<AIDriver>();
        controls = GetComponent<CarController>();
        contactDamage = GetComponent<ContactDamage>();
    }

    /// <summary>The rope struck the car at <paramref name="HitPosition"/> while the hero stood at <paramref name="TargetPosition"/>.</summary>
    public void MoveToPlayer(Vector3 TargetPosition, Vector3 HitPosition)
    {
        this.TargetPosition = TargetPosition;
        // The driver hands the lane's kinematic body to physics as it is switched off.
        if (driver != null) driver.enabled = false;
        // The tyres' grip would take the sideways part of the throw while the car still touches the road.
        if (controls != null) controls.enabled = false;
        RopePull.Yank(body, TargetPosition, HitPosition, BlastStrength, ThrowFactor);
        if (contactDamage != null)
        {
            contactDamage.CanDamage = true;
            Invoke(DisableDamage, DamageSeconds);
        }
        Invoke(ResetVehicleControls, DriverOffSeconds);
        Invoke(ResetRope, RopePull.RopeSeconds);
        if (IsHitted) return;
        IsHitted = true;
        CheckLevel();
    }

    /// <summary>One more car hit on the car mission; the last one wins it.</summary>
    public void CheckLevel()
    {
        if (RopePull.Level == 2) RopePull.CountCar();
    }

    /// <summary>The driver and the tyres take the car back; the driver waits for it to come to rest on its wheels before it drives.</summary>
    public void ResetVehicleControls()
    {
        if (controls != null) controls.enabled = true;
        if (driver != null) driver.enabled = true;
    }

    public void DisableDamage()
    {
        if (contactDamage != null) contactDamage.CanDamage = false;
    }

    public void ResetRope() => RopePull.ClearRope();

    /// <summary>Sent out again by the spawner: a car never yanked, counted again when the rope first strikes it.</summary>
    public void ResetForReuse()
    {
        CancelInvoke();
        IsHitted = false;
        TargetPosition = Vector3.Zero;
    }
}
