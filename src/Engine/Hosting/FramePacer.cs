namespace Tovrin.Engine.Hosting;

/// <summary>
/// Holds the loop to a frame rate by sleeping, then yielding for the last part of a millisecond, so
/// a capped game leaves the processor free between frames instead of spinning on it.
/// </summary>
internal sealed class FramePacer
{
    private readonly long period;
    private long next;

    /// <param name="framesPerSecond">The cap; 0 or less runs uncapped.</param>
    public FramePacer(int framesPerSecond)
    {
        period = framesPerSecond > 0 ? WallClock.TicksPerSecond / framesPerSecond : 0;
        next = WallClock.Timestamp();
    }

    public void Wait()
    {
        if (period == 0) return;
        next += period;
        long now = WallClock.Timestamp();
        // A frame that ran long starts the count again rather than rushing to catch up.
        if (now - next > period) next = now;
        double waitMs = WallClock.MillisecondsBetween(now, next);
        if (waitMs > 1.5) Thread.Sleep((int)(waitMs - 1.0));
        while (WallClock.Timestamp() < next) Thread.Yield();
    }
}
