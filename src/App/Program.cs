/*
 * Turns the command line into either a headless run or a windowed game and returns the process
 * exit code. Bad options or an unreadable script end with 2 and help with 0, before either kind of
 * run starts. The script is loaded ahead of the branch because both runs take it.
 */
using Tovrin.App;
using Tovrin.Engine;
using Tovrin.Engine.Hosting;
using Tovrin.Game;
using Tovrin.Game.Content;

var options = CommandLine.Parse(args, out var error);
if (options == null)
{
    await Console.Error.WriteLineAsync(error + "\n\n" + CommandLine.Usage);
    return 2;
}
if (options.Help)
{
    await Console.Out.WriteLineAsync(CommandLine.Usage);
    return 0;
}

InputScript? script = null;
if (options.ScriptPath != null)
{
    script = ScriptFile.Load(options.ScriptPath, out var scriptError);
    if (script == null)
    {
        await Console.Error.WriteLineAsync(scriptError);
        return 2;
    }
}

if (options.Headless) return HeadlessRun.Run(options, script);

TovrinContent.BeginWarmUp();
var environment = HostEnvironment.Read();
var paths = options.DataDir != null ? AppPaths.Under(options.DataDir) : AppPaths.FromEnvironment(environment);
// Stays null unless a target was given; the host then keeps the screenshot path for itself and
// gets no after-frame callback.
var autoplay = options.Autoplay is { } target ? new WindowedAutoplay(target, options.ScreenshotPath) : null;
int code = WindowedHost.Run(new TovrinContent(), new WindowedHostOptions
{
    Width = options.Width,
    Height = options.Height,
    Fullscreen = options.Fullscreen,
    Paths = paths,
    Environment = environment,
    Scene = options.Scene,
    // The autopilot takes its own screenshot once the mission has ended.
    ScreenshotPath = autoplay == null ? options.ScreenshotPath : null,
    ScreenshotAfterSeconds = options.ScreenshotAfter,
    QuitAfterSeconds = options.QuitAfter,
    SafeMode = options.SafeMode,
    Platform = options.Platform,
    PauseWhenUnfocused = options.FocusPause,
    OnStart = runtime =>
    {
        options.Launch?.Request();
        if (script != null) runtime.AddSystem(new InputScriptPlayer(runtime, script));
        autoplay?.Start(runtime);
    },
    AfterFrame = autoplay == null ? null : autoplay.AfterFrame,
});
// A non-zero host code wins over the autopilot's result, so a failed run is not reported as a
// mission outcome.
return code != 0 || autoplay == null ? code : autoplay.ExitCode;
