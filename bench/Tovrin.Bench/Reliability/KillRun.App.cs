namespace Tovrin.Bench.Reliability;

internal static partial class KillRun
{
    /// <summary>The program as the solution's Release build leaves it, found from the bench's own folder upwards.</summary>
    private static string BuiltApp()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "TovrinCity.sln")))
                return Path.Combine(folder.FullName, "src", "App", "bin", "Release", "net10.0", "Tovrin.App.dll");
        }
        return Path.Combine(AppContext.BaseDirectory, "Tovrin.App.dll");
    }
}
