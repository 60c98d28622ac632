using Tovrin.Engine;
using Tovrin.Game.Autopilot;
using Tovrin.Game.Content;
using Tovrin.Game.Content.Scenes;

namespace Tovrin.Bench;

internal static partial class FrameBenchmark
{
    /// <summary>Wall seconds the window may spend on the intro before the pilot has control, and a little after.</summary>
    private const double AutoplayWarmupSeconds = AutoplayRun.HandOverSeconds + 4.0;

    /// <summary>The game scene played by the autopilot in the real window; frames count from the hand-over until the mission ends.</summary>
    public static FrameSamples MeasureAutoplay(AutoplayTarget target, double seconds, DrawSplit? split = null, CpuMeter? cpu = null) =>
        Measure(new TovrinContent(), GamePlayScene.SceneName, seconds, cap: 0, streetOnly: false, autoplay: target, split, cpu);

    private static AutopilotSystem StartPilot(GameRuntime runtime, AutoplayTarget target)
    {
        target.Launch.Request();
        var pilot = new AutopilotSystem(runtime, target);
        runtime.AddSystem(pilot);
        return pilot;
    }

    /// <summary>True without a pilot; with one, from a second after the hand-over until the mission ends.</summary>
    private static bool PilotPlaying(AutopilotSystem? pilot) => pilot == null || (pilot.PlayedSeconds > 1f && !pilot.IsFinished);
}
