namespace Tovrin.Engine.Hosting;

/// <summary>The headless host's invented clock: exact frames at 60 per second of game clock.</summary>
public static class HeadlessClock
{
    public const int FramesPerSecond = 60;
    public const float FrameSeconds = 1f / FramesPerSecond;

    /// <summary>How many frames make up <paramref name="seconds"/>, at least one.</summary>
    public static int FramesIn(float seconds) => Math.Max(1, (int)MathF.Round(seconds * FramesPerSecond));
}
