/*
 * Runs the game as a child `dotnet` process and hands back its exit code with standard output and
 * error merged into one string. A non-zero exit is returned for the caller to judge, while an
 * overrun of the timeout kills the process tree and throws with the text gathered so far.
 */
using System.Diagnostics;
using System.Text;

namespace Tovrin.EndToEnd.Tests;

/// <summary>Runs the real game program and collects what it printed.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Output);

    public static Result Run(string? display, TimeSpan timeout, params string[] args)
    {
        var app = Path.Combine(AppContext.BaseDirectory, "Tovrin.App.dll");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(app);
        foreach (var arg in args) info.ArgumentList.Add(arg);
        if (display == null) info.Environment.Remove("DISPLAY");
        else info.Environment["DISPLAY"] = display;
        info.Environment.Remove("WAYLAND_DISPLAY");

        var output = new StringBuilder();
        using var process = new Process { StartInfo = info };
        // Both streams raise their events off the calling thread, so each append locks the shared
        // builder. Null data marks a stream's end.
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not exit within {timeout}. Output:\n{output}");
        }
        // The timed wait can return before the redirected output is drained; this one also waits
        // for both streams to end.
        process.WaitForExit();
        lock (output) return new Result(process.ExitCode, output.ToString());
    }
}
