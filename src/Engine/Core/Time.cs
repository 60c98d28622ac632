namespace Tovrin.Engine;

/// <summary>The clock as game code reads it. Game code reads time only here.</summary>
public static class Time
{
    private static GameClock Clock => Runtime.Current.Clock;

    /// <summary>0 pauses game time; every new scene sets it back to 1.</summary>
    public static float timeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    /// <summary>Seconds of game time of this frame (the fixed step inside FixedUpdate).</summary>
    public static float deltaTime => Clock.InFixedStep ? Clock.FixedDeltaTime : Clock.DeltaTime;

    public static float unscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float fixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set => Clock.FixedDeltaTime = Math.Clamp(value, 0.001f, 0.1f);
    }

    /// <summary>Game seconds since the start of the run.</summary>
    public static float time => (float)Clock.GameTime;

    /// <summary>Real seconds since the start of the run, whatever the time scale.</summary>
    public static float realtimeSinceStartup => (float)Clock.RealTime;

    public static float unscaledTime => (float)Clock.RealTime;

    public static int frameCount => Clock.FrameCount;
}
