/*
 * Installs CrashReporter on a log and a temporary folder, reports an exception, and reads the file
 * back from the path that Report returns. Dispose removes the folder with the report in it.
 */
using Tovrin.Engine.Hosting;

namespace Tovrin.Engine.Tests.Hosting;

/// <summary>A crash leaves a report with the exception and the log lines before it.</summary>
public sealed class CrashReporterTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tovrin-crash-").FullName;

    [Fact]
    public void A_report_holds_the_exception_and_the_last_log_lines()
    {
        var log = new GameLog();
        log.Write("Scene 'MainMenu' loaded");
        CrashReporter.Install(log, folder);

        // Report is given neither log nor folder, so it depends on the Install call before it. The
        // crash must also show up as a line in the log itself.
        var path = CrashReporter.Report(new InvalidOperationException("the rope snapped"), "unhandled");

        Assert.NotNull(path);
        Assert.StartsWith(Path.Combine(folder, "crash-"), path);
        var text = File.ReadAllText(path!);
        Assert.Contains("the rope snapped", text);
        Assert.Contains("Scene 'MainMenu' loaded", text);
        Assert.Contains(log.Lines, line => line.StartsWith("Crash (unhandled)", StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
