using Raylib_cs;
using Tovrin.Engine.Rendering;
using Tovrin.Engine.UI;

namespace Tovrin.Engine.Hosting;

/// <summary>
/// Runs the game in a resizable window titled "Tovrin City": the real clock, the window's input,
/// the sound device (or silence), and raylib drawing.
/// </summary>
public static class WindowedHost
{
    public const string Title = "Tovrin City";

    /// <summary>Runs until the window closes or the game quits; returns the process exit code.</summary>
    public static int Run(IGameContent content, WindowedHostOptions options)
    {
        var log = HostLog.Open(options.Paths);
        log.Write($"Environment: {options.Environment}");
        if (!options.Environment.HasDisplay)
        {
            log.Write("No display to open a window on (DISPLAY is not set). Run under a desktop session or Xvfb, or use --headless.");
            return 1;
        }

        RaylibLog.Attach(log);
        Raylib.SetConfigFlags(WindowFlags(options.QualityLevel));
        Raylib.InitWindow(options.Width, options.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            log.Write("The window could not be opened.");
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(640, 360);
        // The host paces frames itself (FramePacer): raylib's own cap keeps a processor core busy while it waits.
        Raylib.SetTargetFPS(0);
        if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();
        if (content.Icon is { } icon) WindowIcon.Set(icon);

        var runtime = new GameRuntime(new RuntimeOptions
        {
            Content = content,
            SettingsPath = options.Paths.SettingsFile,
            DataPath = options.Paths.DataDir,
            Log = log,
            InputSource = new RaylibInputSource(),
            ScreenWidth = Raylib.GetScreenWidth(),
            ScreenHeight = Raylib.GetScreenHeight(),
            PrepareScenesOnWorker = true,
            SceneBuildBudgetSeconds = 0.008,
        });
        using var current = Runtime.Enter(runtime);
        if (options.Platform != null) runtime.Device.Platform = options.Platform;
        runtime.Device.OpenUrl = uri =>
        {
            runtime.Device.OpenedUrls.Add(uri);
            return DesktopBrowser.Open(uri, log);
        };
        runtime.Device.QualityLevel = Math.Clamp(options.QualityLevel, 0, 2);
        if (options.SafeMode)
        {
            runtime.Device.SafeMode = true;
            log.Write("Safe mode: stored display and quality settings are ignored.");
        }
        StandardSystems.Install(runtime, AudioBackends.Open(wantDevice: true, log));
        var renderer = new RaylibRenderer { Probe = options.DrawProbe };
        options.OnStart?.Invoke(runtime);
        runtime.LoadOpeningScene(options.Scene);

        RunLoop(runtime, renderer, options, log);

        runtime.Shutdown();
        renderer.Dispose();
        Raylib.CloseWindow();
        log.Write("Goodbye.");
        return 0;
    }

    /// <summary>
    /// The window's flags. Multisampling is asked for only at the quality that wants it: it can only
    /// be chosen as the window opens, and on a software rasteriser it triples the cost of every pixel.
    /// </summary>
    public static ConfigFlags WindowFlags(int qualityLevel)
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        return GraphicsQuality.ForLevel(qualityLevel).Msaa ? flags | ConfigFlags.Msaa4xHint : flags;
    }

    private static void RunLoop(GameRuntime runtime, RaylibRenderer renderer, WindowedHostOptions options, GameLog log)
    {
        long last = WallClock.Timestamp();
        bool shotTaken = options.ScreenshotPath == null;
        bool focused = true;
        var pacer = new FramePacer(options.TargetFps);
        while (!Raylib.WindowShouldClose() && !runtime.QuitRequested)
        {
            long now = WallClock.Timestamp();
            float dt = options.FixedFrameSeconds is { } step ? (float)step : (float)WallClock.MillisecondsBetween(last, now) / 1000f;
            last = now;

            bool hasFocus = !options.PauseWhenUnfocused || Raylib.IsWindowFocused();
            if (hasFocus != focused)
            {
                focused = hasFocus;
                FocusChanged(runtime, focused);
            }
            runtime.ScreenWidth = Raylib.GetScreenWidth();
            runtime.ScreenHeight = Raylib.GetScreenHeight();
            // Out of focus the game holds still and goes on where it was when the player comes back.
            if (focused) runtime.Frame(dt);
            renderer.Draw(runtime);
            options.AfterFrame?.Invoke(runtime);

            // On the game's own clock, like an input script: a stall (a scene built, a busy machine) delays
            // the screenshot with the script instead of catching the game short of where the script has got.
            double elapsed = runtime.Clock.UnscaledTime;
            if (!shotTaken && elapsed >= options.ScreenshotAfterSeconds)
            {
                shotTaken = true;
                Screenshot.Save(options.ScreenshotPath!, log);
            }
            if (options.QuitAfterSeconds is { } quitAfter && elapsed >= quitAfter) break;
            pacer.Wait();
        }
    }

    private static void FocusChanged(GameRuntime runtime, bool focused)
    {
        runtime.Input.Suspended = !focused;
        var audio = runtime.GetSystem<AudioSystem>();
        if (audio != null) audio.Muted = !focused;
        runtime.SetApplicationPaused(!focused);
    }
}
