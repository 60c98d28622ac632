namespace Tovrin.Game.Actors;

public sealed partial class HelicopterMoving
{
    /// <summary>The beam burns the helicopter, once: its falling wreck in its place, counted as a hit, and the helicopter gone at once.</summary>
    public void FireHelicopter()
    {
        if (IsFired) return;
        IsFired = true;
        FiredBodyInstance = FiredBody != null ? Instantiate(FiredBody, transform.position, transform.rotation) : null;
        CheckLevel();
        Destroy(gameObject);
    }
}
