using System.Globalization;
using Tovrin.Engine.Physics;

namespace Tovrin.Bench;

/// <summary>The command-line options the physics benchmarks share.</summary>
internal static class BenchOptions
{
    public static int Int(string[] args, string name, int fallback)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value : fallback;
    }

    /// <summary>--threads N: 0 steps on the calling thread, more uses Jitter's pool with that many workers; absent keeps the game's setting.</summary>
    public static void ApplyThreads(PhysicsSystem physics, string[] args)
    {
        int threads = Int(args, "--threads", -1);
        if (threads < 0) return;
        physics.WorkerThreads = threads;
    }
}
