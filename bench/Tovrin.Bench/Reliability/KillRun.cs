using System.Diagnostics;
using Tovrin.Engine;
using Tovrin.Engine.Storage;

namespace Tovrin.Bench.Reliability;

/// <summary>
/// Kills the real program (SIGKILL, no chance to clean up) at a seeded random moment after its first
/// save, while its menu saves settings over and over, then reads the store: it must load without a word of damage, lose no
/// key, keep the progress the script never touched, and hold in each changed key either its old value
/// or one the game wrote. A temporary file younger than the run shows the kill landed inside a write.
/// </summary>
internal static partial class KillRun
{
    public const int DefaultKills = 200;

    /// <summary>The bench command: <c>kill [--seed N] [--kills N] [--app PATH/Tovrin.App.dll]</c>.</summary>
    public static void Run(string[] args)
    {
        var report = new RunReport(Console.WriteLine);
        int at = Array.IndexOf(args, "--app");
        string app = at >= 0 && at + 1 < args.Length ? args[at + 1] : BuiltApp();
        Execute(app, BenchOptions.Int(args, "--seed", 1), BenchOptions.Int(args, "--kills", DefaultKills), report);
    }

    /// <param name="app">The built program (Tovrin.App.dll).</param>
    /// <param name="maxDelay">Longest wait from the program's first save to its kill, in seconds of wall time.</param>
    public static RunReport Execute(string app, int seed, int kills, RunReport report, double maxDelay = 1.5)
    {
        report.Tried($"{kills} SIGKILLs of {Path.GetFileName(app)} --headless at random moments up to {maxDelay:0.##} s after its first save (seed {seed}) while its settings card is saved over and over");
        if (!report.Check(File.Exists(app), $"the program is built at {app}")) return report;

        using var scratch = new ScratchFolder();
        string dataDir = Path.Combine(scratch.Path, "data"), scriptPath = Path.Combine(scratch.Path, "saving.txt");
        var plan = SavingScript.Prepare(dataDir, scriptPath, seconds: 3_600f);
        var random = new Random(seed);
        var tally = new KillTally();
        var before = StoreSnapshot.Read(plan.SettingsFile, out _)!;
        long start = WallClock.Timestamp();
        for (int i = 0; i < kills; i++)
        {
            double delay = random.NextDouble() * maxDelay;
            var launched = DateTime.UtcNow;
            KillAfter(app, dataDir, scriptPath, plan.SettingsFile, launched, delay);
            var after = Inspect(plan, before, launched, tally, i);
            if (after == null) break;
            before = after;
        }

        report.Figure("kill.kills", tally.Kills, "kills");
        report.Figure("kill.saved_before_kill", tally.Saved, "kills");
        report.Figure("kill.values_changed", tally.Changed, "kills");
        report.Figure("kill.mid_write", tally.MidWrite, "kills");
        report.Figure("kill.store_damaged", tally.Damaged, "kills");
        report.Figure("kill.keys_lost", tally.KeysLost, "keys");
        report.Figure("kill.values_wrong", tally.ValuesWrong, "values");
        report.Figure("kill.wall_time", WallClock.SecondsSince(start), "s");
        foreach (var problem in tally.Problems.Take(5)) report.Note("problem: " + problem);
        report.Check(tally.Kills == kills, $"all {kills} kills were made ({tally.Kills})");
        report.Check(tally.Saved > 0 && tally.Changed > 0,
            $"the program saved before being killed in {tally.Saved} of {tally.Kills} runs, {tally.Changed} with other values than the run before (the run tested something)");
        report.Check(tally.Damaged == 0, "after every kill the store loaded without damage, from the file itself, not its backup");
        report.Check(tally.KeysLost == 0 && tally.ValuesWrong == 0,
            "after every kill each key held its old value or one the game wrote, and the untouched progress was intact");
        return report;
    }

    private static readonly TimeSpan FirstSaveWithin = TimeSpan.FromSeconds(30);

    private static void KillAfter(string app, string dataDir, string scriptPath, string settingsFile, DateTime launched, double delay)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { app, "--headless", "--data-dir", dataDir, "--scene", "MainMenu", "--script", scriptPath, "--quit-after", "3600" })
            info.ArgumentList.Add(arg);
        using var process = Process.Start(info)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // The start-up (runtime, content, the menu) takes about a second; the kill is meant for the saving.
        var waited = Stopwatch.StartNew();
        while (File.GetLastWriteTimeUtc(settingsFile) < launched && !process.HasExited && waited.Elapsed < FirstSaveWithin) Thread.Sleep(2);
        Thread.Sleep(TimeSpan.FromSeconds(delay));
        // Process.Kill is SIGKILL on Linux: no finally block, no quit handler, no flush runs.
        if (!process.HasExited) process.Kill();
        process.WaitForExit();
    }

    /// <summary>The store after one kill, or null when it could not be read at all (the run stops there).</summary>
    private static StoreSnapshot? Inspect(SavingScript plan, StoreSnapshot before, DateTime launched, KillTally tally, int index)
    {
        tally.Kills++;
        if (File.GetLastWriteTimeUtc(plan.SettingsFile) >= launched) tally.Saved++;
        var temporary = new FileInfo(plan.SettingsFile + ".tmp");
        if (temporary.Exists && temporary.LastWriteTimeUtc >= launched) tally.MidWrite++;

        // Read apart from the game first: a damaged file would be moved aside by the game's own load.
        var after = StoreSnapshot.Read(plan.SettingsFile, out string error);
        var log = new List<string>();
        _ = new SettingsStore(plan.SettingsFile, log.Add);
        if (after == null || log.Count > 0)
        {
            tally.Damaged++;
            tally.Problems.Add($"kill {index}: " + (after == null ? $"the file does not read: {error}" : log[0]));
        }
        if (after == null) return null;
        tally.Compare(plan, before, after, index);
        return after;
    }
}
