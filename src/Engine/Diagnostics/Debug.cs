namespace Tovrin.Engine;

/// <summary>Writes plain lines to the game's log.</summary>
public static class Debug
{
    public static void Log(string message) => Runtime.Current.Log.Write(message);

    public static void Log(object? message) => Runtime.Current.Log.Write(message?.ToString() ?? "Null");

    /// <summary>An error line; the log keeps no levels, so it reads like any other line.</summary>
    public static void LogError(string message) => Runtime.Current.Log.Write(message);

    public static void LogWarning(string message) => Runtime.Current.Log.Write(message);
}
