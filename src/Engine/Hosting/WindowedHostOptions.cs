namespace Tovrin.Engine.Hosting;

/// <summary>How the windowed host opens and runs the game (set from the command line).</summary>
public sealed class WindowedHostOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    public required AppPaths Paths { get; init; }

    /// <summary>The environment as read at start.</summary>
    public required HostEnvironment Environment { get; init; }

    /// <summary>The scene to open instead of the game's first one (a scene browser for people).</summary>
    public string? Scene { get; init; }

    public string? ScreenshotPath { get; init; }
    /// <summary>When to take the screenshot and when to close, in seconds of the game's clock at time scale 1 (see <see cref="GameClock.UnscaledTime"/>).</summary>
    public double ScreenshotAfterSeconds { get; init; } = 1.0;
    public double? QuitAfterSeconds { get; init; }

    /// <summary>The graphics quality the window opens at (0 low, 1 medium, 2 high); the game may change it later, except multisampling.</summary>
    public int QualityLevel { get; init; } = 1;

    /// <summary>Ignore stored display and quality settings.</summary>
    public bool SafeMode { get; init; }

    /// <summary>The platform the game reports, when not the real one.</summary>
    public string? Platform { get; init; }

    /// <summary>Frames per second to cap at; 0 runs uncapped (benchmarks).</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>Stop advancing, mute and release keys while the window is not focused.</summary>
    public bool PauseWhenUnfocused { get; init; } = true;

    /// <summary>Called once the runtime exists, before the first scene loads (the autopilot, benchmarks).</summary>
    public Action<GameRuntime>? OnStart { get; init; }

    /// <summary>
    /// Game seconds every frame advances by instead of the wall time it took (benchmarks comparing
    /// pictures: the same frame shows the same moment however fast the machine drew the ones before).
    /// </summary>
    public double? FixedFrameSeconds { get; init; }

    /// <summary>Times the parts of every drawn frame (benchmarks only: it makes the frame wait for the GPU between parts).</summary>
    public Rendering.IDrawProbe? DrawProbe { get; init; }

    /// <summary>Called after every frame is drawn.</summary>
    public Action<GameRuntime>? AfterFrame { get; init; }
}
