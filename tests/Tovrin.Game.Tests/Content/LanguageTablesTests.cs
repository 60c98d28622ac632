/*
 * Holds the embedded language tables to one another and to the game's data. LanguageTable.Read
 * parses a table and checks its form, then the theories run once per language and compare it with
 * the English table, which sets the keys, placeholders and line breaks. English is in turn
 * compared with the catalog texts in DataProvider, so a changed mission, hero or gun text has to
 * be changed there too.
 */
using System.Text.RegularExpressions;
using Tovrin.Game.State;

namespace Tovrin.Game.Tests.Content;

public sealed partial class LanguageTablesTests
{
    /// <summary>The file of each language and the name the language chooser knows it by.</summary>
    private static readonly (string Code, string Language)[] Languages =
    [
        ("es", "Español"), ("fr", "Français"), ("de", "Deutsch"), ("en", "English"),
        ("pt", "Português"), ("it", "Italiano"), ("ru", "Русский"), ("tr", "Türkçe"),
    ];

    public static TheoryData<string, string> Tables
    {
        get
        {
            var rows = new TheoryData<string, string>();
            foreach (var (code, language) in Languages) rows.Add(code, language);
            return rows;
        }
    }

    public static TheoryData<string> Codes => new(Languages.Select(l => l.Code));

    /// <summary>
    /// The first parts a key may have; a key for a new screen fails until its group is added here.
    /// </summary>
    private static readonly string[] Groups =
        ["menu", "modes", "levels", "settings", "language", "privacy", "loading", "heroes", "shop", "guns",
         "hud", "pause", "result", "tutorial", "popup", "toast", "gallery"];

    /// <summary>
    /// Read when the class is first used, so an English table that cannot be read fails the whole
    /// class, not one test.
    /// </summary>
    private static readonly LanguageTable English = LanguageTable.Read("en");

    [Fact]
    public void The_game_embeds_one_table_per_language_and_nothing_else()
    {
        var embedded = typeof(DataProvider).Assembly.GetManifestResourceNames()
            .Where(n => n.StartsWith(LanguageTable.ResourcePrefix, StringComparison.Ordinal));

        // Both sides are sorted because the order of resource names in an assembly carries no
        // meaning here.
        Assert.Equal(Languages.Select(l => LanguageTable.ResourcePrefix + l.Code + ".json").Order(StringComparer.Ordinal),
            embedded.Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void A_table_names_its_language_and_lists_each_key_once_in_sorted_order(string code, string language)
    {
        var table = LanguageTable.Read(code);

        Assert.Equal(language, table.Language);
        // Taken from Entries because Texts keeps only the first of a repeated key and would hide
        // the duplicate.
        var keys = table.Entries.Select(e => e.Key).ToList();
        Assert.Equal(keys.Distinct(StringComparer.Ordinal), keys);
        // Ordinal order goes by character code, so capitals come before small letters.
        Assert.Equal(keys.Order(StringComparer.Ordinal), keys);
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void A_table_has_exactly_the_english_keys(string code)
    {
        var keys = LanguageTable.Read(code).Texts.Keys;

        Assert.Empty(English.Texts.Keys.Except(keys).Select(k => "missing " + k));
        Assert.Empty(keys.Except(English.Texts.Keys).Select(k => "extra " + k));
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_text_is_filled_in_keeps_its_placeholders_and_line_breaks_and_can_be_drawn(string code)
    {
        // Faults are gathered and reported together, so one run shows a translator the full list
        // for that language.
        var faults = new List<string>();
        foreach (var (key, text) in LanguageTable.Read(code).Texts)
        {
            // Keys unknown to English are left to the test of matching keys, as there is no text
            // to compare them with.
            if (!English.Texts.TryGetValue(key, out var original)) continue;
            if (string.IsNullOrWhiteSpace(text)) faults.Add($"{key}: empty");
            // The numbers come back sorted, so a translation may put {1} before {0}, but may not
            // drop, add or repeat one.
            if (!Placeholders(text).SequenceEqual(Placeholders(original))) faults.Add($"{key}: placeholders differ from \"{original}\"");
            if (text.Count(c => c == '\n') != original.Count(c => c == '\n')) faults.Add($"{key}: line breaks differ from the English text");
            if (!CanFormat(text, Placeholders(original))) faults.Add($"{key}: does not format (a stray brace?)");
            faults.AddRange(text.Where(c => !IsDrawn(c)).Select(c => $"{key}: the font has no glyph for U+{(int)c:X4}"));
        }

        Assert.Empty(faults);
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_briefing_opens_with_its_own_two_digit_mission_number(string code)
    {
        var table = LanguageTable.Read(code);

        foreach (var level in DataProvider.GetLevelsDataList())
        {
            // Two digits after a space: mission 7 must end its first line with " 07". A missing
            // key throws here.
            var firstLine = table.Texts[$"levels.mission.{level.Id}"].Split('\n')[0];
            Assert.EndsWith($" {level.Id:00}", firstLine);
        }
    }

    [Fact]
    public void The_english_table_carries_the_catalog_texts_unchanged()
    {
        foreach (var level in DataProvider.GetLevelsDataList())
            Assert.Equal(level.Description, English.Texts[$"levels.mission.{level.Id}"]);
        foreach (var hero in DataProvider.GetVehiclesDataList())
            Assert.Equal(hero.Name, English.Texts[$"heroes.name.{hero.Id}"]);
        foreach (var gun in DataProvider.GetGunsDataList())
            Assert.Equal(gun.Name, English.Texts[$"guns.type.{gun.Id}"]);
    }

    [Fact]
    public void Keys_belong_to_a_screen_group_and_none_is_the_stem_of_another()
    {
        var keys = English.Texts.Keys.ToList();

        // The shape is tested first: it guarantees a dot, without which IndexOf gives -1 and the
        // slice would throw.
        Assert.DoesNotContain(keys, k => !KeyShape().IsMatch(k) || !Groups.Contains(k[..k.IndexOf('.')]));
        // The added dot limits this to whole parts: "a.b" clashes with "a.b.c" but not with
        // "a.bc".
        Assert.DoesNotContain(keys, k => keys.Any(other => other.StartsWith(k + ".", StringComparison.Ordinal)));
    }

    private static List<int> Placeholders(string text) =>
        PlaceholderPattern().Matches(text).Select(m => int.Parse(m.Groups[1].Value)).Order().ToList();

    private static bool CanFormat(string text, List<int> placeholders)
    {
        // string.Format needs an argument for each index up to the highest, so placeholders 0 and
        // 2 call for three. They are the English ones, and a translation that uses a higher index
        // throws and is reported.
        var arguments = Enumerable.Repeat<object?>("7", placeholders.Count == 0 ? 0 : placeholders.Max() + 1).ToArray();
        try
        {
            _ = string.Format(text, arguments);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>The glyphs the game's font atlas is built with (ASCII, Latin-1, Latin Extended-A,
    /// Cyrillic and a few typographic marks); anything else would be drawn as a question mark.</summary>
    private static bool IsDrawn(char c) =>
        c == '\n' || c is >= ' ' and <= '~' || c is >= '\u00A0' and <= '\u017F' || c is >= '\u0400' and <= '\u045F'
        || "\u2013\u2014\u2018\u2019\u201C\u201D\u2022\u2026\u20AC\u2190\u2192\u2605".Contains(c);

    /// <summary>
    /// Matches bare numbers only; a placeholder with a format, such as {0:00}, is not counted.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)\}")]
    private static partial Regex PlaceholderPattern();

    [GeneratedRegex(@"^[a-z]+(\.[A-Za-z0-9]+)+$")]
    private static partial Regex KeyShape();
}
