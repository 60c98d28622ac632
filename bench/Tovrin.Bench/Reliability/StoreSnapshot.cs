using System.Text.Json;

namespace Tovrin.Bench.Reliability;

/// <summary>
/// The settings file as it lies on disk, read apart from the game: every key with its typed value
/// written compactly (<c>{"int":1}</c>), so two snapshots compare key by key.
/// </summary>
internal sealed class StoreSnapshot
{
    private StoreSnapshot(Dictionary<string, string> values) => Values = values;

    public IReadOnlyDictionary<string, string> Values { get; }

    /// <summary>The file's values, or null with <paramref name="error"/> when it is missing or not a settings document.</summary>
    public static StoreSnapshot? Read(string path, out string error)
    {
        error = "";
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var entry in document.RootElement.GetProperty("values").EnumerateObject())
                values[entry.Name] = Compact(entry.Value);
            return new StoreSnapshot(values);
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            error = $"{e.GetType().Name}: {e.Message}";
            return null;
        }
    }

    public string? this[string key] => Values.GetValueOrDefault(key);

    private static string Compact(JsonElement typed)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer)) typed.WriteTo(writer);
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }
}
