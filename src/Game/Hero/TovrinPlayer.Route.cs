namespace Tovrin.Game.Hero;

public sealed partial class TovrinPlayer
{
    /// <summary>A career checkpoint mission's route: the level's checkpoints, copied in route order.</summary>
    public void SetCheckPoints()
    {
    }

    /// <summary>The checkpoint to reach was reached: the counter moves on and the next ring lights up, or the last one wins the mission.</summary>
    public void UpdateNextCheckPoints()
    {
    }
}
