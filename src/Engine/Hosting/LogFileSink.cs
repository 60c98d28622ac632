using System.Text;

namespace Tovrin.Engine.Hosting;

/// <summary>
/// Writes log lines to the log file, started afresh each run with the previous run's log kept beside
/// it as <c>game.previous.log</c>; a file that cannot be opened leaves the console log only.
/// </summary>
public sealed class LogFileSink : IDisposable
{
    private readonly StreamWriter? writer;

    public LogFileSink(string path, Action<string> onError)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(path)) File.Move(path, PreviousPath(path), overwrite: true);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true, NewLine = "\n" };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            onError($"Log file {path} could not be opened ({e.Message}); logging to the console only.");
        }
    }

    public static string PreviousPath(string path) =>
        Path.Combine(Path.GetDirectoryName(path)!, Path.GetFileNameWithoutExtension(path) + ".previous" + Path.GetExtension(path));

    public void Write(string line) => writer?.WriteLine(line);

    public void Dispose() => writer?.Dispose();
}
