/*
 * Starts the platform's own opener program on an address, turning a failed start into a log line
 * and a false result instead of an exception.
 */
using System.Diagnostics;

namespace Tovrin.Engine.Hosting;

/// <summary>Opens a checked web address with the desktop's opener, the address as one argument.</summary>
public static class DesktopBrowser
{
    public static bool Open(Uri uri, GameLog log)
    {
        var opener = OperatingSystem.IsMacOS() ? "open" : OperatingSystem.IsWindows() ? "explorer.exe" : "xdg-open";
        try
        {
            var info = new ProcessStartInfo(opener) { UseShellExecute = false };
            info.ArgumentList.Add(uri.AbsoluteUri);
            using var process = Process.Start(info);
            // True means only that the opener started: its exit code is not awaited, and disposing
            // the handle leaves it running.
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Write($"Device: could not open {uri.AbsoluteUri} ({e.Message}).");
            return false;
        }
    }
}
