using System.Numerics;

namespace Tovrin.Game.Actors;

public sealed partial class WayPointsMovement
{
    public const float BlastStrength = 10000f;
    public const float ThrowFactor = 500f;
    /// <summary>Seconds the thrown car may hurt what it hits.</summary>
    public const float DamageSeconds = 2f;

    /// <summary>The rope struck the car at <paramref name="HitPosition"/> while the hero stood at <paramref name="TargetPosition"/>.</summary>
    public void MoveToPlayer(Vector3 TargetPosition, Vector3 HitPosition)
    {
        this.TargetPosition = TargetPosition;
        if (character != null) character.enabled = false;
        bool first = !IsHitted;
        IsHitted = true;
        RopePull.Yank(body, TargetPosition, HitPosition, BlastStrength, ThrowFactor);
        if (contactDamage != null)
        {
            contactDamage.CanDamage = true;
            Invoke(DisableDamage, DamageSeconds);
        }
        Invoke(ResetRope, RopePull.RopeSeconds);
        if (first) CheckLevel();
    }

    /// <summary>One more gang car hit on the gang-car missions; the last one wins.</summary>
    public void CheckLevel()
    {
        if (RopePull.Level is 4 or 10 or 14) RopePull.CountCar();
    }

    public void DisableDamage()
    {
        if (contactDamage != null) contactDamage.CanDamage = false;
    }

    public void ResetRope() => RopePull.ClearRope();
}
