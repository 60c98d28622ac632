using System.Diagnostics;
using System.Globalization;
using Tovrin.Engine;
using Tovrin.Game.Autopilot;

namespace Tovrin.Bench.Reliability;

/// <summary>
/// The soak: career missions back to back on one headless game, each played by the autopilot until it
/// is won or lost, with the main menu in between as a player goes back to it. Every scene load must
/// come back to the bodies and objects of its first load, the game must log no exception, and the
/// process's working set must grow less than a tenth from the end of the second mission (by then every
/// scene has been replaced once and the collector's heap has its working size) to the end.
/// </summary>
internal static class SoakRun
{
    public const float DefaultGameSeconds = 20 * 60;
    private const double AllowedGrowth = 0.10;

    /// <summary>The bench command: <c>soak [--minutes N] [--levels 1,2,3]</c>.</summary>
    public static void Run(string[] args)
    {
        float seconds = BenchOptions.Int(args, "--minutes", (int)(DefaultGameSeconds / 60)) * 60f;
        int at = Array.IndexOf(args, "--levels");
        int[] levels = at >= 0 && at + 1 < args.Length
            ? args[at + 1].Split(',').Select(n => int.Parse(n, CultureInfo.InvariantCulture)).ToArray()
            : Enumerable.Range(AutoplayTarget.FirstLevel, AutoplayTarget.LastLevel).ToArray();
        Execute(seconds, levels, new RunReport(Console.WriteLine), checkMemory: true);
    }

    /// <param name="checkMemory">Whether the working set's growth is a check or only a figure (tests measure no memory).</param>
    public static RunReport Execute(float gameSeconds, int[] levels, RunReport report, bool checkMemory)
    {
        report.Tried($"{gameSeconds / 60:0.#} minutes of game time of career missions back to back (levels {string.Join(",", levels)} in turn), the autopilot playing, the main menu in between");
        using var scratch = new ScratchFolder();
        var exceptions = new ExceptionWatch();
        using var game = new ReliabilityGame(scratch.Path, exceptions);
        var census = new SceneCensus();
        game.Runtime.AddSystem(census);
        ToMenu(game, census);

        long start = WallClock.Timestamp();
        double begin = game.Runtime.Clock.GameTime;
        long firstSet = 0, warmSet = 0, roundSet = 0;
        int missions = 0, won = 0;
        while (game.Runtime.Clock.GameTime - begin < gameSeconds)
        {
            int level = levels[missions % levels.Length];
            census.Label = $"GamePlay level {level}";
            var result = AutoplayRun.Headless(game.Host, AutoplayTarget.Career(level));
            missions++;
            won += result.Outcome == AutoplayOutcome.Won ? 1 : 0;
            ToMenu(game, census);
            long set = SettledWorkingSet();
            if (missions == 1) firstSet = set;
            if (missions <= 2) warmSet = set;
            // Every mission played once: each level's own code has run.
            if (missions == levels.Length) roundSet = set;
            report.Note(string.Create(CultureInfo.InvariantCulture,
                $"mission {missions}: level {level} {result.Outcome} in {result.GameSeconds:0} s; working set {set / 1048576.0:0} MiB, managed heap {GC.GetTotalMemory(false) / 1048576.0:0} MiB (committed {GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:0} MiB)"));
        }
        long lastSet = SettledWorkingSet();
        double growth = (double)(lastSet - warmSet) / warmSet;

        report.Figure("soak.game_time", game.Runtime.Clock.GameTime - begin, "s");
        report.Figure("soak.wall_time", WallClock.SecondsSince(start), "s");
        report.Figure("soak.missions", missions, "missions");
        report.Figure("soak.missions_won", won, "missions");
        report.Figure("soak.scene_loads", census.Loads, "loads");
        report.Figure("soak.loads_compared", census.Compared, "loads");
        report.Figure("soak.working_set_after_first_mission", firstSet / 1048576.0, "MiB");
        report.Figure("soak.working_set_after_second_mission", warmSet / 1048576.0, "MiB");
        if (roundSet > 0) report.Figure("soak.working_set_after_first_round", roundSet / 1048576.0, "MiB");
        report.Figure("soak.working_set_at_end", lastSet / 1048576.0, "MiB");
        report.Figure("soak.working_set_growth_from_first_mission", (double)(lastSet - firstSet) / firstSet * 100, "%");
        report.Figure("soak.working_set_growth", growth * 100, "%");
        report.Figure("soak.exceptions", exceptions.Count, "exceptions");
        report.Note("first loads: " + census.Baselines);
        foreach (var line in census.Mismatches.Take(5)) report.Note("mismatch: " + line);
        foreach (var line in exceptions.First) report.Note("exception: " + line);
        report.Check(census.Compared > 0 && census.Mismatches.Count == 0,
            $"every scene loaded again came back to the bodies and objects of its first load ({census.Compared} loads compared, {census.Mismatches.Count} differed)");
        if (checkMemory)
            report.Check(growth < AllowedGrowth, $"the working set grew {growth * 100:0.#} % from the end of the second mission to the end (less than {AllowedGrowth * 100:0} %)");
        report.Check(exceptions.Count == 0, "no exception was logged by the game");
        return report;
    }

    private static void ToMenu(ReliabilityGame game, SceneCensus census)
    {
        census.Label = "MainMenu";
        game.Open("MainMenu");
        game.Host.Advance(1f);
    }

    // After a full collection, so what is measured is what the game holds, not garbage waiting for the collector.
    private static long SettledWorkingSet()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64;
    }
}
