namespace Tovrin.Engine;

/// <summary>
/// The machine's monotonic clock, for the hosts' frame pacing, load budgets and phase timings.
/// Game code never reads it: game time comes from <see cref="Time"/>.
/// </summary>
public static class WallClock
{
#pragma warning disable RS0030 // the one place the engine reads the stopwatch
    public static long Timestamp() => System.Diagnostics.Stopwatch.GetTimestamp();

    public static double SecondsSince(long timestamp) => System.Diagnostics.Stopwatch.GetElapsedTime(timestamp).TotalSeconds;

    public static long TicksPerSecond => System.Diagnostics.Stopwatch.Frequency;

    public static double MillisecondsBetween(long from, long to) => (to - from) * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
#pragma warning restore RS0030
}
