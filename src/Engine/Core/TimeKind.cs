namespace Tovrin.Engine;

/// <summary>Which clock a delayed call or a wait runs on.</summary>
public enum TimeKind
{
    /// <summary>Game time: scaled, and stopped while the time scale is 0.</summary>
    Game,
    /// <summary>Real time: runs on while the game is paused.</summary>
    Real,
}
