using System.Numerics;
using Tovrin.Engine;

namespace Tovrin.Game.Actors;

/// <summary>A traffic car's answer to the rope: yanked off the lane and thrown at the hero, counted on the car mission.</summary>
public sealed partial class MoveTowardsPlayer : Behaviour
{
    public Vector3 TargetPosition;
    /// <summary>This car has been counted already.</summary>
    public bool IsHitted;

    /// <summary>The rope struck the car at <paramref name="HitPosition"/> while the hero stood at <paramref name="TargetPosition"/>.</summary>
    public void MoveToPlayer(Vector3 TargetPosition, Vector3 HitPosition)
    {
    }
}
