using System.Numerics;

namespace Tovrin.Game.Actors;

public sealed partial class WayPointsMovement
{
    /// <summary>The rope struck the car at <paramref name="HitPosition"/> while the hero stood at <paramref name="TargetPosition"/>.</summary>
    public void MoveToPlayer(Vector3 TargetPosition, Vector3 HitPosition)
    {
    }

    /// <summary>One more gang car hit on the gang-car missions; the last one wins.</summary>
    public void CheckLevel()
    {
    }
}
