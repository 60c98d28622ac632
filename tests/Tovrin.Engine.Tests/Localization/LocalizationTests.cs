/*
 * Loads small JSON tables into the static Localization class and checks what Get and LocalizedText
 * components show. The yard supplies the runtime whose settings remember the chosen language and
 * whose log receives the complaints, so it has to exist before Load or SetLanguage is called.
 * Labels are read straight after a change, with no frame run in between, so updates must happen at
 * once.
 */
using Tovrin.Engine.Localization;
using Tovrin.Engine.Tests.Core;
using Tovrin.Engine.UI;

namespace Tovrin.Engine.Tests.Localization;

using Localization = Tovrin.Engine.Localization.Localization;

/// <summary>Language tables, switching, and what happens when a table, a key or a language is missing.</summary>
public sealed class LocalizationTests : IDisposable
{
    private const string English = """{ "language": "English", "texts": { "menu.play": "PLAY", "menu.shop": "SHOP" } }""";
    private const string Turkish = """{ "language": "Türkçe", "texts": { "menu.play": "OYNA", "menu.shop": "MAĞAZA" } }""";
    /// <summary>
    /// Has no "menu.shop", which the missing-key test depends on.
    /// </summary>
    private const string Russian = """{ "language": "Русский", "texts": { "menu.play": "ИГРАТЬ" } }""";

    private readonly RuntimeYard yard = new();

    /// <summary>
    /// Builds a Text with a LocalizedText beside it. The key is assigned after the component has
    /// been added, so setting it must be enough to fill in the text.
    /// </summary>
    private Text Label(string key)
    {
        var go = new GameObject("Label");
        var text = go.AddComponent<Text>();
        go.AddComponent<LocalizedText>().key = key;
        return text;
    }

    [Fact]
    public void Switching_the_language_changes_every_localized_text_at_once_and_is_remembered()
    {
        // Nothing is remembered yet, so the run starts in English.
        Localization.Load([English, Turkish, Russian]);
        var play = Label("menu.play");
        var shop = Label("menu.shop");
        Assert.Equal("English", Localization.CurrentLanguage);
        Assert.Equal("PLAY", play.text);

        Localization.SetLanguage("Türkçe");

        Assert.Equal("OYNA", play.text);
        Assert.Equal("MAĞAZA", shop.text);
        Assert.Equal("Türkçe", yard.Runtime.Settings.GetString(Localization.SettingsKey, ""));
    }

    [Fact]
    public void A_text_enabled_later_shows_the_current_language_and_a_disabled_one_catches_up_when_enabled()
    {
        Localization.Load([English, Russian]);
        var play = Label("menu.play");
        play.gameObject.SetActive(false);

        Localization.SetLanguage("Русский");
        // A disabled label keeps its old text through the switch; enabling it is what brings it up
        // to date.
        Assert.Equal("PLAY", play.text);
        play.gameObject.SetActive(true);

        Assert.Equal("ИГРАТЬ", play.text);
        Assert.Equal("ИГРАТЬ", Label("menu.play").text);
    }

    [Fact]
    public void A_missing_key_shows_the_key_and_is_logged_once()
    {
        Localization.Load([English, Russian]);
        Localization.SetLanguage("Русский");

        // The label and the two Get calls below ask for the same missing key, yet only one log
        // line may result.
        var shop = Label("menu.shop");
        Localization.Get("menu.shop");
        Localization.Get("menu.shop");

        Assert.Equal("menu.shop", shop.text);
        Assert.Single(yard.Log, line => line.Contains("'menu.shop'") && line.Contains("Русский"));
    }

    /// <summary>
    /// The rows fail in different ways: text that is not JSON, a table without a language name,
    /// texts given as an array, and a root that is not an object.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{ "texts": { "menu.play": "SPIELEN" } }""")]
    [InlineData("""{ "language": "Deutsch", "texts": [ "SPIELEN" ] }""")]
    [InlineData("""[ 1, 2, 3 ]""")]
    public void A_broken_table_is_logged_and_skipped_and_the_others_still_load(string broken)
    {
        // The broken table comes first, which shows that loading goes on after it. The log counts
        // tables from one, hence "table 1".
        Localization.Load([broken, English]);

        Assert.Equal(["English"], Localization.Languages);
        Assert.Equal("PLAY", Localization.Get("menu.play"));
        Assert.Single(yard.Log, line => line.StartsWith("Localization: language table 1 could not be read"));
    }

    [Fact]
    public void An_unknown_language_is_logged_and_the_current_one_stays()
    {
        Localization.Load([English, Turkish]);
        Localization.SetLanguage("Türkçe");
        var play = Label("menu.play");

        Localization.SetLanguage("Klingon");

        // A refused switch must leave both the current language and the labels already on show
        // untouched.
        Assert.Equal("Türkçe", Localization.CurrentLanguage);
        Assert.Equal("OYNA", play.text);
        Assert.Contains(yard.Log, line => line.Contains("no language named 'Klingon'") && line.Contains("Türkçe"));
    }

    [Fact]
    public void The_next_run_starts_in_the_remembered_language_and_a_remembered_one_without_a_table_falls_back_to_english()
    {
        yard.Runtime.Settings.SetString(Localization.SettingsKey, "Türkçe");
        Localization.Load([English, Turkish]);
        Assert.Equal("Türkçe", Localization.CurrentLanguage);

        // The second yard stands for a run with its own settings and log. Localization now works
        // with this one, as the message in other.Log shows.
        using var other = new RuntimeYard();
        other.Runtime.Settings.SetString(Localization.SettingsKey, "Esperanto");
        // Turkish is listed first, so ending in English proves a real fallback to English and not
        // merely to the first table.
        Localization.Load([Turkish, English]);
        Assert.Equal("English", Localization.CurrentLanguage);
        Assert.Contains(other.Log, line => line.Contains("'Esperanto'"));
    }

    [Fact]
    public void A_second_table_for_a_language_adds_its_texts_to_the_first()
    {
        Localization.Load([English]);
        // The key has no text yet, so this label has to be refreshed by the second Load.
        var label = Label("gallery.title");

        Localization.Load(["""{ "language": "English", "texts": { "gallery.title": "WIDGET YARD", "menu.play": "GO" } }"""]);

        Assert.Equal("WIDGET YARD", label.text);
        // For a key in both tables the later text wins, while "menu.shop", found only in the
        // first, survives.
        Assert.Equal("GO", Localization.Get("menu.play"));
        Assert.Equal("SHOP", Localization.Get("menu.shop"));
    }

    public void Dispose() => yard.Dispose();
}
