using System.Text.Json;
using Tovrin.Game.State;

namespace Tovrin.Game.Tests.Content;

/// <summary>
/// One language table as the game ships it, read from the Game assembly's resources and held to
/// the format the loader expects: an object with exactly a "language" name and a "texts" object of
/// strings. Texts keep their order of appearance so the tests can check that the file is sorted.
/// </summary>
internal sealed class LanguageTable
{
    public const string ResourcePrefix = "Languages/";

    private LanguageTable(string language, List<KeyValuePair<string, string>> entries)
    {
        Language = language;
        Entries = entries;
        Texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, text) in entries) Texts.TryAdd(key, text);
    }

    public string Language { get; }

    /// <summary>Every entry in file order, duplicates included.</summary>
    public List<KeyValuePair<string, string>> Entries { get; }

    public Dictionary<string, string> Texts { get; }

    public static LanguageTable Read(string code)
    {
        using var stream = typeof(DataProvider).Assembly.GetManifestResourceStream(ResourcePrefix + code + ".json");
        Assert.True(stream != null, $"the game does not embed the table {code}.json");

        // Default options: comments and trailing commas are errors, as they are for the loader.
        using var document = JsonDocument.Parse(stream);
        var root = document.RootElement;
        Assert.Equal(JsonValueKind.Object, root.ValueKind);
        Assert.Equal(["language", "texts"], root.EnumerateObject().Select(p => p.Name).Order(StringComparer.Ordinal));

        var language = root.GetProperty("language");
        Assert.Equal(JsonValueKind.String, language.ValueKind);
        var texts = root.GetProperty("texts");
        Assert.Equal(JsonValueKind.Object, texts.ValueKind);

        var entries = new List<KeyValuePair<string, string>>();
        foreach (var property in texts.EnumerateObject())
        {
            Assert.True(property.Value.ValueKind == JsonValueKind.String, $"{code}: \"{property.Name}\" is not a string");
            entries.Add(new(property.Name, property.Value.GetString()!));
        }
        return new LanguageTable(language.GetString()!, entries);
    }
}
