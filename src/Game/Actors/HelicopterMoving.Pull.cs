using System.Numerics;
using Tovrin.Game.Mission;

namespace Tovrin.Game.Actors;

public sealed partial class HelicopterMoving
{
    public const float BlastStrength = 10000f;
    public const float ThrowFactor = 500f;
    /// <summary>Radians a second the yanked helicopter spins round its mast, and pitches nose down, as it goes down.</summary>
    public const float SpinOut = 2.5f, NoseOver = 0.6f;

    /// <summary>The rope struck the helicopter at <paramref name="HitPosition"/> while the hero stood at <paramref name="TargetPosition"/>.</summary>
    public void MoveTowardsPlayer(Vector3 TargetPosition, Vector3 HitPosition)
    {
        // Out of its flight first, so nothing moves it but physics from here on.
        if (animator != null) animator.enabled = false;
        var path = LevelsData.Instance?.HelicopterPath;
        if (path != null) path.SetActive(false);
        CanMoveToPlayer = true;
        this.TargetPosition = TargetPosition;
        CheckLevel();
        RopePull.Yank(body, TargetPosition, HitPosition, BlastStrength, ThrowFactor);
        // The blast pushes through its centre and would not turn it: a helicopter knocked out of its flight spins.
        if (body != null) body.angularVelocity = transform.up * SpinOut - transform.right * NoseOver;
        Invoke(ResetRope, RopePull.RopeSeconds);
    }

    /// <summary>The helicopter hit on a helicopter mission: the counter, and the mission won.</summary>
    public void CheckLevel()
    {
        if (RopePull.Level is not (7 or 12)) return;
        var hud = PlayUI.Instance;
        if (hud == null) return;
        hud.UpdateHelicopterHitText();
        hud.LevelComplete();
    }

    public void ResetRope() => RopePull.ClearRope();
}
