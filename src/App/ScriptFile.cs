using Tovrin.Engine;

namespace Tovrin.App;

/// <summary>Reads the input script named on the command line.</summary>
internal static class ScriptFile
{
    /// <summary>The script, or null with <paramref name="error"/> saying what is wrong with the file.</summary>
    public static InputScript? Load(string path, out string? error)
    {
        error = null;
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"The script {path} could not be read: {e.Message}";
            return null;
        }
        var script = InputScript.Parse(lines, out var problems);
        if (problems.Count == 0) return script;
        error = $"The script {path} has errors:\n  " + string.Join("\n  ", problems);
        return null;
    }
}
