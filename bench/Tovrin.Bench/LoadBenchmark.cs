using Tovrin.Engine;
using Tovrin.Engine.Hosting;
using Tovrin.Game.Content;

namespace Tovrin.Bench;

/// <summary>Time to build each scene of the game on the headless runtime (median of repeated loads).</summary>
internal static class LoadBenchmark
{
    private const int Repeats = 15;

    public static void Run(string[] args)
    {
        using var scratch = new ScratchFolder();
        var content = new TovrinContent();
        using var runtime = new GameRuntime(new RuntimeOptions
        {
            Content = content,
            SettingsPath = AppPaths.Under(scratch.Path).SettingsFile,
            PrepareScenesOnWorker = false,
        });
        StandardSystems.Install(runtime, new SilentAudioBackend());
        using var current = Runtime.Enter(runtime);
        foreach (var scene in runtime.Content.SceneNames.ToArray())
        {
            var samples = new List<double>();
            double cold = 0;
            for (int i = 0; i < Repeats + 2; i++)
            {
                long start = WallClock.Timestamp();
                runtime.LoadSceneNow(scene);
                runtime.Frame(1f / 60f);
                double ms = WallClock.SecondsSince(start) * 1000.0;
                if (i == 0) cold = ms;
                if (i >= 2) samples.Add(ms); // the first loads pay for the JIT and the sounds being made
            }
            Figures.Print($"load.{scene}_ms", Figures.Median(samples), "ms");
            Figures.Print($"load.{scene}_cold_ms", cold, "ms");
        }
    }
}
