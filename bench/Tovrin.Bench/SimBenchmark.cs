using Tovrin.Game;
using Tovrin.Game.Autopilot;

namespace Tovrin.Bench;

/// <summary>
/// Headless simulation speed: the autopilot plays a career mission on the headless host as fast as
/// the machine allows; game seconds simulated (the intro's hand-over included) per wall second. The
/// run's time includes building the scene, so sim.speedup takes off a warm load of it timed just
/// before, and sim.speedup_with_load keeps it. An untimed run of the mission first compiles the code. Usage: sim [--level N] (default 1).
/// </summary>
internal static class SimBenchmark
{
    public static void Run(string[] args)
    {
        int level = BenchOptions.Int(args, "--level", 1);
        if (!AutoplayTarget.TryParse(level.ToString(System.Globalization.CultureInfo.InvariantCulture), out var target))
        {
            Console.Error.WriteLine($"sim: --level takes {AutoplayTarget.FirstLevel}..{AutoplayTarget.LastLevel}, not {level}");
            return;
        }
        // A first, untimed run compiles the game's code, so the timed one measures the simulation, not the JIT.
        using (var warmup = new ScratchFolder())
        using (var first = HeadlessHost.Create(warmup.Path))
            AutoplayRun.Headless(first, target);
        double load = LoadSeconds();
        using var scratch = new ScratchFolder();
        using var game = HeadlessHost.Create(scratch.Path);
        var result = AutoplayRun.Headless(game, target);
        double gameSeconds = result.GameSeconds + AutoplayRun.HandOverSeconds;
        double simulating = Math.Max(result.WallSeconds - load, 1e-3);
        Figures.Print("sim.speedup", gameSeconds / simulating, "x");
        Figures.Print("sim.speedup_with_load", result.WallSeconds > 0 ? gameSeconds / result.WallSeconds : 0, "x");
        Figures.Print("sim.game_s", gameSeconds, "s");
        Figures.Print("sim.wall_s", result.WallSeconds, "s");
        Figures.Print("sim.load_s", load, "s");
        Figures.Print("sim.won", result.Outcome == AutoplayOutcome.Won ? 1 : 0, "bool");
    }

    /// <summary>
    /// Wall seconds the headless run spends building the game scene, which the run's own time includes:
    /// loaded twice on a host of its own, the second load timed.
    /// </summary>
    private static double LoadSeconds()
    {
        using var scratch = new ScratchFolder();
        using var game = HeadlessHost.Create(scratch.Path);
        Tovrin.Game.Content.Levels.GamePlayLaunch.Free.Request();
        game.LoadScene(Tovrin.Game.Content.Scenes.GamePlayScene.SceneName);
        long start = Tovrin.Engine.WallClock.Timestamp();
        Tovrin.Game.Content.Levels.GamePlayLaunch.Free.Request();
        game.LoadScene(Tovrin.Game.Content.Scenes.GamePlayScene.SceneName);
        return Tovrin.Engine.WallClock.SecondsSince(start);
    }
}
