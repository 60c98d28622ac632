namespace Tovrin.Engine;

/// <summary>
/// The runtime's clock. The host feeds it the real time that passed each frame (measured by the
/// windowed host, invented by the headless one); the clock derives scaled game time from it.
/// </summary>
public sealed class GameClock
{
    private float scale = 1f;

    /// <summary>Game time scale: 1 normal, 0 paused, 0.5 slow motion.</summary>
    public float TimeScale
    {
        get => scale;
        set => scale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Fixed step length, in game seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>The longest frame the game advances by at once (a stall is not simulated in one jump).</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public double GameTime { get; private set; }
    public double RealTime { get; private set; }

    /// <summary>Game seconds at time scale 1: what <see cref="GameTime"/> would be had the game never been paused or slowed.</summary>
    public double UnscaledTime { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public int FrameCount { get; private set; }
    internal bool InFixedStep { get; set; }
    internal double FixedAccumulator { get; set; }

    internal void BeginFrame(float realSeconds)
    {
        if (!float.IsFinite(realSeconds) || realSeconds < 0f) realSeconds = 0f;
        RealTime += realSeconds;
        UnscaledDeltaTime = Math.Min(realSeconds, MaximumDeltaTime);
        UnscaledTime += UnscaledDeltaTime;
        DeltaTime = UnscaledDeltaTime * scale;
        GameTime += DeltaTime;
        FrameCount++;
    }
}
