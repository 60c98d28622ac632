/*
 * Reads the window's pixels into an image and exports it, turning a refused export or a path or
 * folder error into a log line and false.
 */
using Raylib_cs;

namespace Tovrin.Engine.Rendering;

/// <summary>Saves what the window shows as a PNG at any path.</summary>
public static class Screenshot
{
    public static bool Save(string path, GameLog log)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var image = Raylib.LoadImageFromScreen();
            // Raylib reports a failed export by its result, not an exception, so the image is
            // still unloaded on the next line.
            bool ok = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            log.Write(ok ? $"Screenshot saved to {full}" : $"Screenshot could not be saved to {full}");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            log.Write($"Screenshot could not be saved to {path}: {e.Message}");
            return false;
        }
    }
}
