using System.Diagnostics;

namespace Tovrin.EndToEnd.Tests;

/// <summary>
/// A display for the game window: the one the machine has, or an Xvfb started for the tests on a
/// free display number (with -noreset, so windows can open one after another).
/// </summary>
public sealed class XvfbDisplay : IDisposable
{
    private readonly Process? server;

    public XvfbDisplay()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Name = existing;
            return;
        }
        int number = Enumerable.Range(90, 900).First(n => !File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"));
        Name = $":{number}";
        server = Process.Start(new ProcessStartInfo("Xvfb", $"{Name} -screen 0 1280x720x24 -noreset -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        }) ?? throw new InvalidOperationException("Xvfb could not be started; install it with apt-get install -y xvfb.");
        var socket = $"/tmp/.X11-unix/X{number}";
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!File.Exists(socket))
        {
            if (server.HasExited) throw new InvalidOperationException($"Xvfb exited at once: {server.StandardError.ReadToEnd()}");
            if (DateTime.UtcNow > deadline) throw new TimeoutException("Xvfb did not come up within 20 seconds.");
            Thread.Sleep(50);
        }
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    public void Dispose()
    {
        if (server == null || server.HasExited) return;
        server.Kill();
        server.WaitForExit(5000);
        server.Dispose();
    }
}
