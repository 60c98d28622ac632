using Tovrin.Game.Autopilot;

namespace Tovrin.App;

/// <summary>How long an autopilot run from the command line may take, and what its result means for the exit code.</summary>
internal readonly record struct AutoplaySettings(float LimitSeconds, float FreePlaySeconds)
{
    public static AutoplaySettings For(AutoplayTarget target, CommandLine options)
    {
        // Headless, --quit-after bounds a mission in game seconds, and is how long free play lasts.
        if (options.QuitAfter is not { } quitAfter)
            return new AutoplaySettings(AutoplayRun.DefaultLimitSeconds, AutopilotSystem.DefaultFreePlaySeconds);
        float seconds = (float)quitAfter;
        return target.Kind == AutoplayKind.Free
            ? new AutoplaySettings(seconds + AutoplayRun.HandOverSeconds, seconds)
            : new AutoplaySettings(seconds, AutopilotSystem.DefaultFreePlaySeconds);
    }

    /// <summary>0 for a won mission, a finished tutorial or free play that failed nowhere; 1 otherwise.</summary>
    public static int ExitCode(AutoplayTarget target, AutoplayOutcome outcome) => outcome switch
    {
        AutoplayOutcome.Won => 0,
        AutoplayOutcome.Playing when target.Kind == AutoplayKind.Free => 0,
        _ => 1,
    };
}
