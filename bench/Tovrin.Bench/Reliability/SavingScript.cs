using System.Globalization;
using System.Numerics;
using System.Text;
using Tovrin.Engine;
using Tovrin.Engine.Hosting;
using Tovrin.Engine.Storage;
using Tovrin.Engine.UI;
using Tovrin.Game;
using Tovrin.Game.Frontend;
using Tovrin.Game.State;

namespace Tovrin.Bench.Reliability;

/// <summary>
/// A player's progress on disk and an input script that keeps saving settings through the game's own
/// menu: the settings card opened, the view-distance slider pressed at one of two places (stored at
/// once), a graphics quality lit and the card saved (quality, both sound levels and the view stored
/// together), over and over. It knows which values each stored key may hold afterwards.
/// </summary>
internal sealed class SavingScript
{
    private const float Cycle = 4f;
    private const string Slider = "ViewDistanceRowSlider";

    // Progress the script never touches: after any kill it must read back exactly.
    private static readonly (string Key, int Value)[] Progress =
    [
        (SettingsKeys.FreeCash, 4321),
        (SettingsKeys.LockKey("Level2"), 0),
        (SettingsKeys.LockKey("Level3"), 0),
        (SettingsKeys.EarnedStarsKey("Level1"), 3),
        (SettingsKeys.EarnedStarsKey("Level2"), 2),
        (SettingsKeys.SelectedLanguage, 3),
    ];

    private SavingScript(string settingsFile) => SettingsFile = settingsFile;

    public string SettingsFile { get; }

    /// <summary>Keys whose value must never change, with that value.</summary>
    public Dictionary<string, string> Fixed { get; } = new(StringComparer.Ordinal);

    /// <summary>Keys the script changes, with every value the game may have written there.</summary>
    public Dictionary<string, HashSet<string>> Written { get; } = new(StringComparer.Ordinal);

    /// <summary>Stores the progress in <paramref name="dataDir"/> and writes the script to <paramref name="scriptPath"/> (<paramref name="seconds"/> of game time).</summary>
    public static SavingScript Prepare(string dataDir, string scriptPath, float seconds)
    {
        var plan = new SavingScript(AppPaths.Under(dataDir).SettingsFile);
        (Vector2 near, Vector2 far, float nearView, float farView) = plan.StoreProgressAndMeasureSlider(dataDir);

        var script = new StringBuilder("# The settings card, saved over and over\n");
        for (float t = 0.5f; t < seconds; t += Cycle)
        {
            Line(script, t, "click SettingsButton");
            Press(script, t + 0.8f, near);
            Line(script, t + 1.0f, "click LowGraphicsButton");
            Line(script, t + 1.2f, "click SaveButton");
            Line(script, t + 2.0f, "click SettingsButton");
            Press(script, t + 2.8f, far);
            Line(script, t + 3.0f, "click HighGraphicsButton");
            Line(script, t + 3.2f, "click SaveButton");
        }
        File.WriteAllText(scriptPath, script.ToString());

        var stored = StoreSnapshot.Read(plan.SettingsFile, out _)!;
        foreach (var (key, _) in Progress) plan.Fixed[key] = stored[key]!;
        foreach (var key in new[] { SettingsKeys.BgMusicVolume, SettingsKeys.SoundVolume, SettingsKeys.LanguageSet, SettingsKeys.Privacy })
            plan.Fixed[key] = stored[key]!;
        plan.Written[SettingsKeys.Quality] = [stored[SettingsKeys.Quality]!, .. Typed(s => s.SetInt("v", 0)), .. Typed(s => s.SetInt("v", 2))];
        plan.Written[SettingsKeys.CameraFar] =
            [stored[SettingsKeys.CameraFar]!, .. Typed(s => s.SetFloat("v", nearView)), .. Typed(s => s.SetFloat("v", farView))];
        return plan;
    }

    private (Vector2 Near, Vector2 Far, float NearView, float FarView) StoreProgressAndMeasureSlider(string dataDir)
    {
        using var game = HeadlessHost.Create(dataDir);
        var settings = game.Settings;
        settings.SetInt(SettingsKeys.IsLanguageSelected, 1);
        settings.SetInt(SettingsKeys.LanguageSet, 1);
        settings.SetInt(SettingsKeys.Privacy, 1);
        foreach (var (key, value) in Progress) settings.SetInt(key, value);
        settings.SetFloat(SettingsKeys.BgMusicVolume, -12f);
        settings.SetFloat(SettingsKeys.SoundVolume, -30f);
        settings.SetInt(SettingsKeys.Quality, 1);
        settings.SetFloat(SettingsKeys.CameraFar, 150f);
        settings.Save();

        // Where the slider lies on the headless window, and what the game makes of a press at a quarter and three quarters along.
        game.LoadScene("MainMenu");
        game.Advance(1f);
        game.Input.Click(game.Find("SettingsButton")!);
        game.Advance(0.8f);
        var track = UiLayout.ScreenRect(game.Find(Slider)!.GetComponent<RectTransform>()!)!.Value;
        var near = new Vector2(track.Min.X + track.Size.X * 0.25f, track.Center.Y);
        var far = new Vector2(track.Min.X + track.Size.X * 0.75f, track.Center.Y);
        float nearView = PressAt(game, near), farView = PressAt(game, far);
        settings.SetFloat(SettingsKeys.CameraFar, 150f);
        settings.Save();
        return (near, far, nearView, farView);
    }

    private static float PressAt(HeadlessHost game, Vector2 point)
    {
        game.Input.PointAt(point);
        game.Input.Scripted.PressButton(PointerButton.Left);
        game.Advance(1f / 60);
        game.Input.Scripted.ReleaseButton(PointerButton.Left);
        game.Advance(1f / 60);
        return MainView.Instance!.CameraFarView!.value;
    }

    // A value as the store writes it, so it compares with what the game wrote text for text.
    private static string[] Typed(Action<SettingsStore> set)
    {
        using var scratch = new ScratchFolder();
        var path = Path.Combine(scratch.Path, "value.json");
        var store = new SettingsStore(path, _ => { });
        set(store);
        store.Save();
        return [StoreSnapshot.Read(path, out _)!["v"]!];
    }

    private static void Press(StringBuilder script, float at, Vector2 point)
    {
        Line(script, at, string.Create(CultureInfo.InvariantCulture, $"point {point.X} {point.Y}"));
        Line(script, at + 0.02f, "down left");
        Line(script, at + 0.1f, "up left");
    }

    private static void Line(StringBuilder script, float at, string action) =>
        script.Append(CultureInfo.InvariantCulture, $"{at:0.###} {action}\n");
}
