/*
 * Writes through LogFileSink into a temporary folder that each test gets for itself, then checks
 * the files left behind or the problems passed to the callback. Dispose deletes the folder.
 */
using Tovrin.Engine.Hosting;

namespace Tovrin.Engine.Tests.Hosting;

/// <summary>The log file of a run, and the previous run's kept beside it.</summary>
public sealed class LogFileSinkTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tovrin-log-").FullName;

    [Fact]
    public void A_new_run_starts_a_fresh_log_and_keeps_the_last_one()
    {
        var path = Path.Combine(folder, "state", "game.log");
        // Each sink is disposed before the next step, so the first file is closed when the second
        // run moves it aside. The "state" folder does not exist beforehand.
        using (var first = new LogFileSink(path, _ => { })) first.Write("first run");
        using (var second = new LogFileSink(path, _ => { })) second.Write("second run");

        Assert.Equal("second run\n", File.ReadAllText(path));
        Assert.Equal("first run\n", File.ReadAllText(Path.Combine(folder, "state", "game.previous.log")));
    }

    [Fact]
    public void A_log_that_cannot_be_opened_is_reported_and_writing_goes_on()
    {
        var path = Path.Combine(folder, "game.log");
        // A directory standing at the log's path makes opening a file there fail.
        Directory.CreateDirectory(path);
        var problems = new List<string>();

        using var sink = new LogFileSink(path, problems.Add);
        sink.Write("still fine");

        // Exactly one problem: the Write after the failed opening neither throws nor reports
        // again.
        Assert.Single(problems);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
