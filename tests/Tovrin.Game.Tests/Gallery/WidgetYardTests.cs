/*
 * Plays the WidgetYard scene through the headless host: language tables, buttons, a key shortcut,
 * the toast and the hero cards. Each test loads the scene on a host of its own and acts through
 * its input, then reads the result back from label texts or from the static Toast. The Text helper
 * finds labels through the runtime that is current on the thread, so it works only while a host is
 * alive.
 */
using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.Languages;
using Tovrin.Game.State;

namespace Tovrin.Game.Tests.Gallery;

using Localization = Tovrin.Engine.Localization.Localization;

/// <summary>The widget showcase played through the headless host, as a player would.</summary>
public sealed class WidgetYardTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("tovrin-widgets-").FullName;

    [Fact]
    public void The_game_starts_with_every_language_table_read_and_the_showcase_in_the_current_language()
    {
        using var game = HeadlessHost.Create(dataDir);
        game.LoadScene("WidgetYard");

        Assert.NotEmpty(LanguageTables.Documents());
        // A log line with this prefix counts as a failure to read the tables, whatever it goes on
        // to say.
        Assert.DoesNotContain(game.Log, line => line.StartsWith("Localization:"));
        Assert.Equal("English", Localization.CurrentLanguage);
        Assert.Equal(Localization.Get("gallery.title"), Text("GalleryTitle"));
        // Without this, a lookup that merely returned its key would satisfy the line above on both
        // sides.
        Assert.NotEqual("gallery.title", Text("GalleryTitle"));
        Assert.Equal("English", Text("LanguageName"));
    }

    [Fact]
    public void Clicks_the_key_shortcut_and_the_toast_button_work_and_the_locked_button_does_nothing()
    {
        using var game = HeadlessHost.Create(dataDir);
        game.LoadScene("WidgetYard");

        game.Input.Click(game.Find("PlayButton")!);
        game.Input.Click(game.Find("LockedButton")!);
        game.Input.Hold(KeyMap.Jump, 0.1f);
        // One from the click on PlayButton and one from the jump key. A locked button that counted
        // would make it 3.
        Assert.Equal("× 2", Text("ClickCount"));

        game.Input.Click(game.Find("ToastButton")!);
        Assert.Equal(Localization.Get("gallery.toastText"), Toast.CurrentText);
        // Covers the full showing time and the fade, plus a tenth of a second to spare.
        game.Advance(Toast.DefaultSeconds + Toast.FadeOutSeconds + 0.1f);
        Assert.False(Toast.IsShowing);
    }

    [Fact]
    public void Tapping_a_hero_card_in_the_strip_names_it()
    {
        using var game = HeadlessHost.Create(dataDir);
        game.LoadScene("WidgetYard");

        game.Input.Click(game.Find("HeroCard2")!);

        Assert.Equal("HERO 2", Toast.CurrentText);
    }

    /// <summary>The text on a label of the showcase (the host keeps its runtime current on the test's thread).</summary>
    private static string Text(string name)
    {
        // Throws with the label's name, which says more than the null reference that would follow.
        var go = Tovrin.Engine.Runtime.Current.Find(name) ?? throw new InvalidOperationException($"There is no '{name}'.");
        return go.GetComponent<Text>()!.text;
    }

    public void Dispose() => Directory.Delete(dataDir, recursive: true);
}
