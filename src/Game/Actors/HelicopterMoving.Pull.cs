using System.Numerics;

namespace Tovrin.Game.Actors;

public sealed partial class HelicopterMoving
{
    /// <summary>The rope struck the helicopter at <paramref name="HitPosition"/> while the hero stood at <paramref name="TargetPosition"/>.</summary>
    public void MoveTowardsPlayer(Vector3 TargetPosition, Vector3 HitPosition)
    {
    }

    /// <summary>The helicopter hit on a helicopter mission: the counter, and the mission won.</summary>
    public void CheckLevel()
    {
    }
}
