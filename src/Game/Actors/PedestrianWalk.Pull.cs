using System.Numerics;

namespace Tovrin.Game.Actors;

public sealed partial class PedestrianWalk
{
    public const float ThrowFactor = 50f;

    /// <summary>
    /// The rope struck the walker while the hero stood at <paramref name="TargetPosition"/>: he stops
    /// walking, his pose freezes, and he is thrown at the hero. His capsule stays on: it is his only
    /// shape, and a body without one would neither fall nor land.
    /// </summary>
    public void MoveTowardsPlayer(Vector3 TargetPosition, Vector3 HitPosition)
    {
        this.TargetPosition = TargetPosition;
        if (agent != null) agent.enabled = false;
        if (animator != null) animator.enabled = false;
        CanMoveToPlayer = true;
        RopePull.Yank(body, TargetPosition, HitPosition, strength: 0f, ThrowFactor);
        Invoke(ResetRope, RopePull.RopeSeconds);
    }

    public void ResetRope() => RopePull.ClearRope();
}
