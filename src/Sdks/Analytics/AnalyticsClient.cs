using System.Globalization;
using System.Text.Json;
using Tovrin.Engine;

namespace Tovrin.Sdks.Analytics;

/// <summary>
/// The game's analytics: each event becomes one line of analytics.jsonl in the data folder, a JSON
/// object with the UTC time and the event's name. Writing never throws into the game; a failure is
/// logged once until a write works again.
/// </summary>
public static class AnalyticsClient
{
    public const string FileName = "analytics.jsonl";
    public const string GameStartEvent = "game_start";

    private static readonly RuntimeLocal<AnalyticsFailures> failures = new();

    public static string FilePath => SdkData.PathOf(FileName);

    public static void LogEvent(string name) => Append(name ?? "");

    /// <summary>The standard event of a game session's start.</summary>
    public static void LogGameStart() => Append(GameStartEvent);

    private static void Append(string name)
    {
        var state = failures.Value ??= new AnalyticsFailures();
        string path = FilePath;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            using (var writer = new Utf8JsonWriter(file))
            {
                writer.WriteStartObject();
                writer.WriteString("time", UtcStamp());
                writer.WriteString("event", name);
                writer.WriteEndObject();
            }
            file.WriteByte((byte)'\n');
            if (state.Failing) Debug.Log($"Analytics: writing to {path} works again.");
            state.Failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!state.Failing) Debug.Log($"Analytics: could not write to {path} ({e.Message}); events are dropped until it works again.");
            state.Failing = true;
        }
    }

    // A wall-clock stamp for the record, never used for the game's own timing.
    private static string UtcStamp() => DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    private sealed class AnalyticsFailures
    {
        public bool Failing;
    }
}
