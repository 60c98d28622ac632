namespace Tovrin.Engine.Hosting;

/// <summary>Opens the run's log: kept in memory for crash reports, written to the console and the log file.</summary>
public static class HostLog
{
    public static GameLog Open(AppPaths paths)
    {
        var log = new GameLog(keep: 2000);
        log.AddSink(ConsoleSink.Write);
        var file = new LogFileSink(paths.LogFile, ConsoleSink.Write);
        log.AddSink(file.Write);
        CrashReporter.Install(log, paths.StateDir);
        log.Write($"Tovrin City starting; {paths}");
        return log;
    }
}
