namespace Tovrin.Engine;

/// <summary>What a sequence yields to wait: <c>yield return Wait.Seconds(2)</c>. Yielding null waits one frame.</summary>
public abstract class Wait
{
    /// <summary>Waits seconds of game time (stopped while the time scale is 0).</summary>
    public static Wait Seconds(float seconds) => new ForTime(seconds, TimeKind.Game);

    /// <summary>Waits seconds of real time (runs on while paused).</summary>
    public static Wait Realtime(float seconds) => new ForTime(seconds, TimeKind.Real);

    /// <summary>Waits until <paramref name="condition"/> holds, checked once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new ForCondition(condition);

    internal sealed class ForTime(float seconds, TimeKind kind) : Wait
    {
        public float Duration { get; } = seconds;
        public TimeKind Kind { get; } = kind;
    }

    internal sealed class ForCondition(Func<bool> condition) : Wait
    {
        public Func<bool> Condition { get; } = condition;
    }
}
