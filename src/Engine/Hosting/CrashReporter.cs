using System.Text;

namespace Tovrin.Engine.Hosting;

/// <summary>
/// Makes sure a crash leaves a trace: unhandled and unobserved exceptions go to the log and to a
/// <c>crash-&lt;utc&gt;.txt</c> in the state folder, with the last log lines before it.
/// </summary>
public static class CrashReporter
{
    private static GameLog? log;
    private static string? folder;

    public static void Install(GameLog gameLog, string stateFolder)
    {
        bool first = log == null;
        log = gameLog;
        folder = stateFolder;
        if (!first) return;
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Report(e.ExceptionObject as Exception, "unhandled");
        TaskScheduler.UnobservedTaskException += (_, e) =>
        {
            Report(e.Exception, "unobserved task");
            e.SetObserved();
        };
    }

    /// <summary>Writes a crash report; returns its path, or null when it could not be written.</summary>
    public static string? Report(Exception? exception, string kind)
    {
        var currentLog = log;
        var currentFolder = folder;
        if (currentLog == null || currentFolder == null) return null;
        currentLog.Write($"Crash ({kind}): {exception}");
        try
        {
            Directory.CreateDirectory(currentFolder);
            var path = Path.Combine(currentFolder, $"crash-{DateTime.UtcNow:yyyyMMddTHHmmssfffZ}.txt");
            var text = new StringBuilder()
                .AppendLine($"Tovrin City crashed ({kind}) at {DateTime.UtcNow:O}")
                .AppendLine(exception?.ToString() ?? "(no exception object)")
                .AppendLine()
                .AppendLine("Last log lines:");
            foreach (var line in currentLog.Tail(200)) text.AppendLine(line);
            new Storage.AtomicFile(path).Write(Encoding.UTF8.GetBytes(text.ToString()));
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            currentLog.Write($"The crash report could not be written: {e.Message}");
            return null;
        }
    }
}
