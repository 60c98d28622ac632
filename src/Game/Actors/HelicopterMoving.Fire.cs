namespace Tovrin.Game.Actors;

public sealed partial class HelicopterMoving
{
    /// <summary>The beam burns the helicopter, once: its wreck in its place, counted as a hit.</summary>
    public void FireHelicopter()
    {
    }
}
