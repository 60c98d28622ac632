namespace Tovrin.Game.Hero;

public sealed partial class Player
{
    /// <summary>The rope button's click: the throw, when the gauge, the hero's footing and the rope allow it.</summary>
    public void ThrowRope()
    {
    }

    /// <summary>Clears the drawn rope (a pulled target calls this half a second after the pull).</summary>
    public void ResetRope()
    {
    }
}
