using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Game.Autopilot;

namespace Tovrin.App;

/// <summary>
/// The autopilot in the window: it plays from the start, the screenshot is taken a moment after the
/// mission ends (so the result panel is in it) and the game closes a little later.
/// </summary>
internal sealed class WindowedAutoplay(AutoplayTarget target, string? screenshotPath)
{
    private const double ShotAfterEndSeconds = 2.5;
    private const double QuitAfterEndSeconds = 4.0;

    private AutopilotSystem? pilot;
    private double? endedAt;
    private bool shotTaken;

    public void Start(GameRuntime runtime)
    {
        pilot = new AutopilotSystem(runtime, target);
        runtime.AddSystem(pilot);
    }

    public void AfterFrame(GameRuntime runtime)
    {
        if (pilot is not { IsFinished: true }) return;
        // On the game's clock at normal speed, as the window's own screenshot and quit times are.
        endedAt ??= runtime.Clock.UnscaledTime;
        double since = runtime.Clock.UnscaledTime - endedAt.Value;
        if (!shotTaken && screenshotPath != null && since >= ShotAfterEndSeconds)
        {
            shotTaken = true;
            Screenshot.Save(screenshotPath, runtime.Log);
        }
        if (since >= QuitAfterEndSeconds)
        {
            using (Runtime.Enter(runtime)) Application.Quit();
        }
    }

    public int ExitCode => AutoplaySettings.ExitCode(target, pilot?.Outcome ?? AutoplayOutcome.Lost);
}
