namespace Tovrin.Game.Actors;

public sealed partial class WayPointsMovement
{
    /// <summary>The beam destroys the car, once: a burning wreck in its place, counted as a hit.</summary>
    public void DestroyCar()
    {
    }
}
