using System.Globalization;

namespace Tovrin.EndToEnd.Tests;

/// <summary>
/// One run of the real game in the window, played by an input script and ending in a screenshot:
/// its own data folder (with a settings file when given), the script, the picture kept for a person
/// to look at, and the run's output.
/// </summary>
public static class ScriptedShot
{
    public static (PngImage Image, GameProcess.Result Run) Take(string? display, string workDir, string shotsDir, string name,
        IEnumerable<string> script, float at, string[] launch, float? quit = null, string? settings = null, int timeoutSeconds = 90)
    {
        var dataDir = Directory.CreateDirectory(Path.Combine(workDir, name)).FullName;
        if (settings != null) File.WriteAllText(Path.Combine(dataDir, "settings.json"), settings);
        var shot = Path.Combine(shotsDir, name + ".png");
        File.Delete(shot);
        var path = Path.Combine(workDir, name + ".txt");
        File.WriteAllLines(path, script);
        // Two windows may run at once: neither may hold still when the other has the focus.
        string[] args = [.. launch, "--no-focus-pause", "--data-dir", dataDir, "--script", path, "--screenshot", shot,
            "--screenshot-after", Seconds(at), "--quit-after", Seconds(quit ?? at + 0.3f)];
        var run = GameProcess.Run(display, TimeSpan.FromSeconds(timeoutSeconds), args);
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.DoesNotContain("no UI element named", run.Output);
        Assert.True(File.Exists(shot), "no screenshot was written:\n" + run.Output);
        var image = PngImage.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        return (image, run);
    }

    private static string Seconds(float s) => s.ToString(CultureInfo.InvariantCulture);
}
