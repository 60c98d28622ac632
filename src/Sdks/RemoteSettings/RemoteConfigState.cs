/*
 * Keeps true/false settings taken from a cache file, a given file or a download. Load reads the
 * cache first, then either takes a file at once or starts a request that Poll, run each frame by
 * SdkSystem, picks up when it is done. All three sources end in Take, which replaces the values
 * only after the whole document has been accepted. The failures handled here are logged and leave
 * the earlier values in force.
 */
using System.Text;
using System.Text.Json;
using Tovrin.Engine;
using Tovrin.Engine.Storage;

namespace Tovrin.Sdks.RemoteSettings;

/// <summary>The remote settings of one run: the values taken, and the download under way.</summary>
internal sealed class RemoteConfigState
{
    private readonly Dictionary<string, bool> values = new(StringComparer.Ordinal);
    /// <summary>
    /// Set from the start of a download until Poll sees it done. A second web Load replaces it, and
    /// the earlier answer is then not taken.
    /// </summary>
    private WebRequest? pending;
    private bool cacheRead;

    /// <summary>
    /// Stays true once set, even when the document held no true or false value.
    /// </summary>
    public bool IsLoaded { get; private set; }

    public bool IsFetching => pending != null;

    public bool GetBool(string key, bool defaultValue) => values.TryGetValue(key, out bool value) ? value : defaultValue;

    public void Load(string? address)
    {
        // Comes first so that cached settings already apply while a download runs or when the new
        // source fails.
        ReadCache();
        if (string.IsNullOrWhiteSpace(address))
        {
            Debug.Log(IsLoaded ? "Remote settings: no address set; using the cached settings." : "Remote settings: no address set; using the defaults.");
            return;
        }
        if (IsWebAddress(address))
        {
            pending = Web.Get(address);
            return;
        }
        string text;
        try
        {
            text = File.ReadAllText(address);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.Log($"Remote settings: could not read {address} ({e.Message}); keeping {Kept()}.");
            return;
        }
        Take(text, address, writeCache: true);
    }

    /// <summary>Once a frame: a finished download is taken (or its failure logged).</summary>
    public void Poll()
    {
        if (pending is not { isDone: true } done) return;
        // Cleared before the answer is handled, so it is handled once and a failed download is not
        // polled again.
        pending = null;
        if (done.error != null) Debug.Log($"Remote settings: {done.url} gave no answer ({done.error}); keeping {Kept()}.");
        else Take(done.text, done.url, writeCache: true);
    }

    private static bool IsWebAddress(string address) =>
        address.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || address.StartsWith("https://", StringComparison.OrdinalIgnoreCase);

    private void ReadCache()
    {
        if (cacheRead) return;
        // Set before the attempt, so a missing or unreadable cache is not tried again by later
        // loads.
        cacheRead = true;
        string path = SdkData.PathOf(RemoteConfig.CacheFileName);
        try
        {
            if (File.Exists(path)) Take(File.ReadAllText(path), "the cache", writeCache: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"Remote settings: could not read the cache {path} ({e.Message}).");
        }
    }

    /// <summary>Takes a document: a JSON object whose true and false values become the settings. Anything else is refused.</summary>
    private void Take(string text, string source, bool writeCache)
    {
        var fresh = new Dictionary<string, bool>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Debug.Log($"Remote settings: {source} did not answer with a JSON object; keeping {Kept()}.");
                return;
            }
            // Other kinds of value are skipped, and a repeated name keeps its last true or false:
            // {"A":false,"B":3,"A":true} gives only A = true.
            foreach (var property in document.RootElement.EnumerateObject())
                if (property.Value.ValueKind is JsonValueKind.True or JsonValueKind.False) fresh[property.Name] = property.Value.GetBoolean();
        }
        catch (JsonException e)
        {
            Debug.Log($"Remote settings: {source} did not answer with valid JSON ({e.Message}); keeping {Kept()}.");
            return;
        }
        // Replaces rather than merges: a key missing from the new document goes back to the
        // caller's default.
        values.Clear();
        foreach (var pair in fresh) values[pair.Key] = pair.Value;
        IsLoaded = true;
        Debug.Log($"Remote settings: {values.Count} value(s) taken from {source}.");
        // The values are already in force here, so a failed cache write costs only the next run's
        // starting point. The text is stored as received, skipped entries included.
        if (writeCache) WriteCache(text);
    }

    private static void WriteCache(string text)
    {
        string path = SdkData.PathOf(RemoteConfig.CacheFileName);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            new AtomicFile(path).Write(Encoding.UTF8.GetBytes(text));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"Remote settings: could not write the cache {path} ({e.Message}).");
        }
    }

    private string Kept() => IsLoaded ? "the settings taken before" : "the defaults";
}
