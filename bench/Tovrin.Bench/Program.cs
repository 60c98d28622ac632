/*
 * Looks up the first argument in a table of benchmark and reliability runs, and passes the chosen
 * method the arguments after it.
 */
using Tovrin.Bench;
using Tovrin.Bench.Reliability;

var benchmarks = new Dictionary<string, Action<string[]>>(StringComparer.Ordinal)
{
    ["load"] = LoadBenchmark.Run,
    ["empty_frame"] = EmptyFrameBenchmark.Run,
    ["frame"] = FrameBenchmark.Run,
    ["motion"] = MotionBenchmark.Run,
    ["rigs"] = RigBenchmark.Run,
    ["crowd"] = CrowdBenchmark.Run,
    ["physics"] = PhysicsBenchmark.Run,
    ["raycast"] = RaycastBenchmark.Run,
    ["baseline"] = BaselineBenchmark.Run,
    ["sim"] = SimBenchmark.Run,
    ["alloc"] = AllocBenchmark.Run,
    ["report"] = ReportBenchmark.Run,
    ["monkey"] = MonkeyRun.Run,
    ["kill"] = KillRun.Run,
    ["corrupt"] = CorruptRun.Run,
    ["soak"] = SoakRun.Run,
};

// Names match by exact case, so "Physics" is not found; no name or an unknown one lists the names
// and exits with 2.
if (args.Length == 0 || !benchmarks.TryGetValue(args[0], out var run))
{
    await Console.Error.WriteLineAsync($"Usage: Tovrin.Bench <{string.Join('|', benchmarks.Keys)}>");
    return 2;
}
run(args[1..]);
return 0;
