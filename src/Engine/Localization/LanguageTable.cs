using System.Text.Json;

namespace Tovrin.Engine.Localization;

/// <summary>One language's texts by key, read from a JSON document <c>{ "language": "English", "texts": { "menu.play": "PLAY" } }</c>.</summary>
internal sealed class LanguageTable
{
    private LanguageTable(string language, Dictionary<string, string> texts)
    {
        Language = language;
        Texts = texts;
    }

    /// <summary>The language's own name, as the language chooser calls it ("Deutsch").</summary>
    public string Language { get; }

    public Dictionary<string, string> Texts { get; }

    /// <summary>Adds the other table's texts to this one's; the other's win where both have a key.</summary>
    public void Merge(LanguageTable other)
    {
        foreach (var (key, text) in other.Texts) Texts[key] = text;
    }

    /// <summary>Reads a table; null with the reason in <paramref name="error"/> when the document is not one.</summary>
    public static LanguageTable? Parse(string json, out string? error)
    {
        error = null;
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return Fail("it is not a JSON object", out error);
            if (!root.TryGetProperty("language", out var name) || name.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(name.GetString()))
                return Fail("it has no \"language\" name", out error);
            if (!root.TryGetProperty("texts", out var texts) || texts.ValueKind != JsonValueKind.Object)
                return Fail("it has no \"texts\" object", out error);
            var table = new Dictionary<string, string>(StringComparer.Ordinal);
            var skipped = new List<string>();
            foreach (var entry in texts.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.String) table[entry.Name] = entry.Value.GetString()!;
                else skipped.Add(entry.Name);
            }
            if (skipped.Count > 0) error = $"texts that are not strings were skipped: {string.Join(", ", skipped)}";
            return new LanguageTable(name.GetString()!.Trim(), table);
        }
        catch (JsonException e)
        {
            return Fail(e.Message, out error);
        }
    }

    private static LanguageTable? Fail(string reason, out string? error)
    {
        error = reason;
        return null;
    }
}
