using System.Globalization;
using Tovrin.Engine;
using Tovrin.Engine.Hosting;
using Tovrin.Game.Autopilot;
using Tovrin.Game.Content;
using Tovrin.Game.Content.Scenes;

namespace Tovrin.Bench;

/// <summary>
/// Who allocates while the autopilot plays a mission: every component type's Update, FixedUpdate and
/// LateUpdate, each stretch of the frame between them (input, UI events, physics step, sequences and
/// delayed calls, tweens, audio and render, removals), the autopilot itself and, in the window, the
/// drawing. Bytes a frame over the frames from --from game seconds after the hand-over (default 1)
/// until the mission ends, the biggest first. Usage: alloc [--level N|tutorial|free] [--window]
/// [--top N] (default 25) [--events N] (the first N allocations in time order, default 40).
/// </summary>
internal static partial class AllocBenchmark
{
    private const float FrameSeconds = 1f / 60f;
    private const float LimitSeconds = AutoplayRun.DefaultLimitSeconds;

    public static void Run(string[] args)
    {
        string level = FrameBenchmark.Option(args, "--level") ?? "1";
        if (!AutoplayTarget.TryParse(level, out var target))
        {
            Console.Error.WriteLine($"alloc: --level takes 1..15, tutorial or free, not '{level}'");
            return;
        }
        float from = float.Parse(FrameBenchmark.Option(args, "--from") ?? "1", CultureInfo.InvariantCulture);
        var tally = new Tally(from);
        if (args.Contains("--window")) PlayInWindow(target, tally);
        else PlayHeadless(target, tally);
        tally.Print(BenchOptions.Int(args, "--top", 25), BenchOptions.Int(args, "--events", 40));
    }

    private static void PlayHeadless(AutoplayTarget target, Tally tally)
    {
        using var scratch = new ScratchFolder();
        var paths = AppPaths.Under(scratch.Path);
        using var runtime = new GameRuntime(new RuntimeOptions
        {
            Content = new TovrinContent(),
            SettingsPath = paths.SettingsFile,
            DataPath = paths.DataDir,
            PrepareScenesOnWorker = false,
        });
        using var scope = Runtime.Enter(runtime);
        StandardSystems.Install(runtime, new SilentAudioBackend());
        var pilot = Arrange(runtime, tally, target);
        runtime.LoadSceneNow(GamePlayScene.SceneName);
        while (!pilot.IsFinished && runtime.Clock.GameTime < LimitSeconds)
        {
            runtime.Frame(FrameSeconds);
            tally.Mark(tally.FrameTail);
        }
        tally.Outcome = pilot.Outcome;
    }

    private static void PlayInWindow(AutoplayTarget target, Tally tally)
    {
        using var scratch = new ScratchFolder();
        AutopilotSystem? pilot = null;
        WindowedHost.Run(new TovrinContent(), new WindowedHostOptions
        {
            Paths = AppPaths.Under(scratch.Path),
            Environment = HostEnvironment.Read(),
            Scene = GamePlayScene.SceneName,
            QualityLevel = 1,
            PauseWhenUnfocused = false,
            QuitAfterSeconds = 60,
            OnStart = runtime => pilot = Arrange(runtime, tally, target),
            AfterFrame = runtime =>
            {
                tally.Mark(tally.FrameTail);
                if (pilot is { IsFinished: true } && !tally.Done) Application.Quit();
            },
        });
        tally.Outcome = pilot?.Outcome ?? AutoplayOutcome.Playing;
    }

    /// <summary>
    /// Puts markers round the standard systems and the autopilot, so each stretch of the frame is read
    /// on its own, sets the probe and requests the mission. Returns the autopilot, added last.
    /// </summary>
    private static AutopilotSystem Arrange(GameRuntime runtime, Tally tally, AutoplayTarget target)
    {
        IRuntimeSystem?[] standard =
        [
            runtime.GetSystem<Engine.UI.UiSystem>(),
            runtime.GetSystem<Engine.Physics.PhysicsSystem>(),
            runtime.GetSystem<Engine.Tweening.TweenSystem>(),
            runtime.GetSystem<AudioSystem>(),
            runtime.GetSystem<Engine.Rendering.RenderSystem>(),
        ];
        foreach (var system in standard) if (system != null) runtime.RemoveSystem(system);
        runtime.AddSystem(tally.Before);
        foreach (var system in standard) if (system != null) runtime.AddSystem(system);
        runtime.AddSystem(tally.After);
        var pilot = new AutopilotSystem(runtime, target);
        tally.Pilot = pilot;
        runtime.AddSystem(pilot);
        runtime.AddSystem(tally.AfterPilot);
        AllocationProbe.Current = tally;
        target.Launch.Request();
        return pilot;
    }
}
