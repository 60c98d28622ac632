namespace Tovrin.Engine;

/// <summary>What a sequence yields to wait: <c>yield return Wait.Seconds(2)</c>. Yielding null waits one frame.</summary>
public abstract class Wait
{
    /// <summary>How many different lengths of wait are kept for reuse, per kind of time; more are made afresh.</summary>
    private const int KeptLengths = 64;

    private static readonly RuntimeLocal<Kept> kept = new();

    /// <summary>Waits seconds of game time (stopped while the time scale is 0).</summary>
    public static Wait Seconds(float seconds) => ForLength(seconds, TimeKind.Game);

    /// <summary>Waits seconds of real time (runs on while paused).</summary>
    public static Wait Realtime(float seconds) => ForLength(seconds, TimeKind.Real);

    /// <summary>Waits until <paramref name="condition"/> holds, checked once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new ForCondition(condition);

    /// <summary>
    /// A timed wait holds nothing but its length and is read once, when yielded, so one of each length
    /// serves every sequence: the game's waits take the same few lengths, and a sequence that starts
    /// mid-game then allocates nothing for them.
    /// </summary>
    private static ForTime ForLength(float seconds, TimeKind kind)
    {
        if (Runtime.CurrentOrNull == null) return new ForTime(seconds, kind);
        var waits = kept.Value ??= new Kept();
        var lengths = kind == TimeKind.Game ? waits.Game : waits.Real;
        if (lengths.TryGetValue(seconds, out var wait)) return wait;
        wait = new ForTime(seconds, kind);
        if (lengths.Count < KeptLengths) lengths.Add(seconds, wait);
        return wait;
    }

    internal sealed class ForTime(float seconds, TimeKind kind) : Wait
    {
        public float Duration { get; } = seconds;
        public TimeKind Kind { get; } = kind;
    }

    internal sealed class ForCondition(Func<bool> condition) : Wait
    {
        public Func<bool> Condition { get; } = condition;
    }

    private sealed class Kept
    {
        public readonly Dictionary<float, ForTime> Game = new(KeptLengths);
        public readonly Dictionary<float, ForTime> Real = new(KeptLengths);
    }
}
