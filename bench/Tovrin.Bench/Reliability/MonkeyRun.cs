using Tovrin.Engine;
using Tovrin.Game.Content.Levels;

namespace Tovrin.Bench.Reliability;

/// <summary>
/// The monkey: a seeded storm of random pointer moves, button and key presses, taps and wheel turns
/// over the main menu and the game scene, in turns. Where the storm leaves a scene (a button it hit
/// opens another, or the back key quits the game) the run follows: it counts the scene, starts the
/// game again after a quit, and goes on. Afterwards no exception may have been logged, and both scenes
/// must still answer a known control. The same seed gives the same storm.
/// </summary>
internal static partial class MonkeyRun
{
    public const int DefaultEvents = 20_000;

    /// <summary>The bench command: <c>monkey [--seed N] [--events N]</c>.</summary>
    public static void Run(string[] args)
    {
        var report = new RunReport(Console.WriteLine);
        Execute(BenchOptions.Int(args, "--seed", 1), BenchOptions.Int(args, "--events", DefaultEvents), report);
    }

    public static RunReport Execute(int seed, int events, RunReport report)
    {
        report.Tried($"{events} random input events (seed {seed}) over the main menu and the game scene, {PhaseCount} scenes in turn");
        using var scratch = new ScratchFolder();
        var exceptions = new ExceptionWatch();
        using var game = new ReliabilityGame(scratch.Path, exceptions);
        var storm = new MonkeyStorm(new Random(seed), game);
        long start = WallClock.Timestamp();
        int perPhase = Math.Max(1, (events + PhaseCount - 1) / PhaseCount);
        for (int i = 0; i < events; i++)
        {
            if (i % perPhase == 0) storm.Enter(Phase(i / perPhase));
            storm.Poke();
        }
        double wall = WallClock.SecondsSince(start);

        report.Figure("monkey.events", events, "events");
        report.Figure("monkey.frames", storm.Frames, "frames");
        report.Figure("monkey.game_time", storm.Frames / 60.0, "s");
        report.Figure("monkey.wall_time", wall, "s");
        report.Figure("monkey.scenes_visited", storm.Visits, "scenes");
        report.Figure("monkey.quits_followed", storm.Quits, "quits");
        report.Figure("monkey.exceptions", exceptions.Count, "exceptions");
        report.Note($"event mix: {storm.Mix}; scenes seen: {storm.Scenes}; input checksum {storm.Checksum:x16}");
        foreach (var line in exceptions.First) report.Note("exception: " + line);
        report.Check(storm.Escaped.Count == 0, "no exception escaped a frame" + (storm.Escaped.Count == 0 ? "" : ": " + storm.Escaped[0]));
        report.Check(exceptions.Count == 0, "no exception was logged by the game");
        StillAnswers(game, report);
        return report;
    }

    private const int PhaseCount = 8;

    /// <summary>Menu and game in turn; the game scene on a different mission or mode each time.</summary>
    private static (string Scene, GamePlayLaunch? Launch) Phase(int index) => (index % 4) switch
    {
        0 or 2 => ("MainMenu", null),
        1 => ("GamePlay", GamePlayLaunch.Career(1 + index / 4 * 7 % 15)),
        _ => ("GamePlay", index / 4 % 2 == 0 ? GamePlayLaunch.Free : GamePlayLaunch.Tutorial),
    };
}
