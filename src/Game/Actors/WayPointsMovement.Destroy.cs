namespace Tovrin.Game.Actors;

public sealed partial class WayPointsMovement
{
    /// <summary>
    /// The beam destroys the car, once: a burning wreck in its place, counted as a hit, and the car
    /// gone at once. Its own flag, apart from the pull's, so a car pulled and counted counts again here.
    /// </summary>
    public void DestroyCar()
    {
        if (isDestroyed) return;
        isDestroyed = true;
        explodedBodyInstance = explodedBody != null ? Instantiate(explodedBody, transform.position, transform.rotation) : null;
        CheckLevel();
        Destroy(gameObject);
    }
}
