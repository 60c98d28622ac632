namespace Tovrin.Engine.Tweening;

/// <summary>What a looping tween does at the end of each cycle.</summary>
public enum LoopType
{
    /// <summary>Jumps back to where the tween started and plays again.</summary>
    Restart,
    /// <summary>Plays backwards to where it started, then forwards again.</summary>
    Yoyo,
}
