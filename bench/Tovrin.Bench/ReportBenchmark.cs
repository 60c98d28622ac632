using Tovrin.Game.Autopilot;
using Tovrin.Game.Content.Scenes;

namespace Tovrin.Bench;

/// <summary>
/// Every figure of the game's performance goals in one go: load, the frame during an autopilot
/// mission (and the city tour, for comparison), the engine-to-raylib ratio and the headless
/// simulation speed, each run a few times because the machine is shared. Prints one line per figure
/// (the median over the runs) and writes docs/PERFORMANCE.md with the goals met or missed.
/// Usage: report [--runs N] (default 3) [--level N] (the mission, default 1) [--seconds N] (per frame run, default 10) [--out FILE].
/// </summary>
internal static class ReportBenchmark
{
    private const double TourWarmupSeconds = 30.0;

    public static void Run(string[] args)
    {
        int runs = Math.Max(1, BenchOptions.Int(args, "--runs", 3));
        int level = BenchOptions.Int(args, "--level", 1);
        int seconds = Math.Max(2, BenchOptions.Int(args, "--seconds", 10));
        if (!AutoplayTarget.TryParse(level.ToString(System.Globalization.CultureInfo.InvariantCulture), out var mission))
        {
            Console.Error.WriteLine($"report: --level takes {AutoplayTarget.FirstLevel}..{AutoplayTarget.LastLevel}, not {level}");
            return;
        }
        var sheet = new ReportSheet();
        string loadBefore = LoadAverage();
        Figures.Quiet = true;
        // The game's own log lines go to the error stream while the parts run, so the output is the figures alone.
        var output = Console.Out;
        Console.SetOut(Console.Error);
        try
        {
            Repeat(sheet, "load", runs, () => LoadBenchmark.Run([]));
            // The tour is measured once the city's caches have settled, as in a game some minutes old.
            FrameBenchmark.WarmupSeconds = TourWarmupSeconds;
            Repeat(sheet, "tour", runs, () => Frames(sheet, FrameBenchmark.Measure(GamePlayScene.SceneName, seconds, cap: 0)));
            FrameBenchmark.WarmupSeconds = 5.0;
            Repeat(sheet, "mission", runs, () => Frames(sheet, FrameBenchmark.MeasureAutoplay(mission, seconds)));
            Repeat(sheet, "baseline", runs, () => BaselineBenchmark.Run(["--seconds", (seconds / 2).ToString(System.Globalization.CultureInfo.InvariantCulture)]));
            Repeat(sheet, "sim", runs, () => SimBenchmark.Run(["--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture)]));
        }
        finally
        {
            Console.SetOut(output);
            Figures.Quiet = false;
        }
        sheet.Notes.Add($"The machine's load average (1, 5, 15 minutes) was {loadBefore} at the start and {LoadAverage()} at the end, on {Environment.ProcessorCount} logical CPUs.");
        // The mission stands for play once the pilot has played it in every run; until then the tour does.
        bool missionPlayed = sheet.Get("mission", "frame.median_ms") is { Runs: var played } && played == runs;
        string framePart = missionPlayed ? "mission" : "tour";
        if (!missionPlayed) sheet.Notes.Add($"The autopilot did not play level {level} in every run, so the frame figures are the city tour's (free mode, the touring camera), not a mission's.");
        var goals = ReportGoals.For(framePart);
        foreach (var goal in goals)
            if (sheet.Get(goal.Part, goal.Figure) is { } spread)
                Console.WriteLine(Figures.Format(new Figure(goal.Label(framePart), spread.Median, spread.Unit)));
        PrintRest(sheet, framePart, goals);
        string path = FrameBenchmark.Option(args, "--out") ?? Path.Combine(RepositoryRoot(), "docs", "PERFORMANCE.md");
        File.WriteAllText(path, ReportDocument.Write(sheet, goals, framePart, level, runs));
        Console.Error.WriteLine($"report: wrote {path}");
    }

    private static void Repeat(ReportSheet sheet, string part, int runs, Action run)
    {
        for (int i = 0; i < runs; i++)
        {
            Console.Error.WriteLine($"report: {part}, run {i + 1} of {runs}");
            Figures.Take();
            run();
            sheet.Add(part, Figures.Take());
        }
    }

    private static void Frames(ReportSheet sheet, FrameSamples samples)
    {
        sheet.Renderer = samples.Renderer;
        if (samples.Pilot is { } pilot)
            sheet.Notes.Add($"Mission run: the autopilot {(pilot.IsFinished ? pilot.Outcome.ToString().ToLowerInvariant() : "was still playing")} after {pilot.PlayedSeconds:0} s of play; {samples.Frames.Count} frames measured.");
        // A run that measured no frame (the pilot never got control) adds nothing, so it cannot pass for a fast one.
        if (samples.Frames.Count > 0) FrameBenchmark.Print(samples);
    }

    /// <summary>The frame figures that carry no goal, of the part that stands for play, after the goals' lines.</summary>
    private static void PrintRest(ReportSheet sheet, string framePart, List<ReportGoal> goals)
    {
        foreach (var (name, values, unit) in sheet.Figures(framePart))
            if (!goals.Exists(g => g.Figure == name))
                Console.WriteLine(Figures.Format(new Figure(name, Spread.Of(values, unit).Median, unit)));
        if (sheet.Get("baseline", "baseline.median_ms") is { } raw) Console.WriteLine(Figures.Format(new Figure("baseline.median_ms", raw.Median, raw.Unit)));
    }

    /// <summary>How busy the machine is, from /proc/loadavg; "unknown" where there is none.</summary>
    private static string LoadAverage()
    {
        try
        {
            var parts = File.ReadAllText("/proc/loadavg").Split(' ');
            return parts.Length >= 3 ? $"{parts[0]}, {parts[1]}, {parts[2]}" : "unknown";
        }
        catch (IOException)
        {
            return "unknown";
        }
    }

    /// <summary>The folder holding the solution, looked for upwards from here; the working folder when there is none.</summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "TovrinCity.sln"))) return dir.FullName;
        return Directory.GetCurrentDirectory();
    }
}
