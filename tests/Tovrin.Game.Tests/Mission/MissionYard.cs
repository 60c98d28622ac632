/*
 * Sets up a small scene with a game state and a HUD of bare panels and labels, so tests can watch
 * the mission panels and the countdown without a city or actors. A test constructs the yard, calls
 * Career or Mode to load the scene and choose what is played, then moves the clock with Frames or
 * Seconds and reads Hud, Game, SettingsInt or Log. Nothing is loaded by the constructor here, so
 * Career or Mode comes first. The inner GameYard does the loading and stepping and is released
 * through Dispose.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.Mission;
using Tovrin.Game.State;

namespace Tovrin.Game.Tests.Mission;

/// <summary>
/// The mission HUD alone, on the fake clock: a game state and a <see cref="PlayUI"/> whose fields are
/// plain objects and texts, with a career level chosen and its countdown shortened where a test
/// needs the end of it. Quick enough to run a whole countdown.
/// </summary>
public sealed class MissionYard : IDisposable
{
    private readonly GameYard yard;

    /// <summary>
    /// Mission and GamePlay share one builder, so a load of either by name gives a fresh HUD, while
    /// MainMenu builds a game state and no HUD.
    /// </summary>
    public MissionYard(string? settingsPath = null) =>
        yard = new GameYard(settingsPath, ("Mission", Build), ("MainMenu", () => GameManagerObject.Create()), ("GamePlay", Build));

    /// <summary>
    /// Read from the static instance at each call, so after another load the caller gets the
    /// current HUD. A missing one throws here instead of passing null on to the test.
    /// </summary>
    public PlayUI Hud => PlayUI.Instance ?? throw new InvalidOperationException("No HUD in the scene.");

    public GameManager Game => GameManager.Instance ?? throw new InvalidOperationException("No game state.");

    public GameRuntime Runtime => yard.Runtime;

    public IReadOnlyList<string> Log => yard.Log;

    /// <summary>Opens the HUD on career level <paramref name="level"/> with <paramref name="seconds"/> on its clock.</summary>
    public PlayUI Career(int level, int? seconds = null)
    {
        yard.Load("Mission", frames: 2);
        // Levels count from 1 and the list from 0, so level 3 reads entry 2. The scene has to be
        // loaded first, because the list is read from its game state.
        var item = Game.LevelsDataList[level - 1];
        // The time is set before the item becomes the selected level, so whatever reads the
        // selection finds the shortened clock. Null keeps the catalog's own time.
        if (seconds is { } s) item.TimeSeconds = s;
        Game.SelectedLevel = item;
        return Hud;
    }

    /// <summary>Opens the HUD in free (or tutorial) mode.</summary>
    public PlayUI Mode(bool free)
    {
        yard.Load("Mission", frames: 2);
        // Both flags are written, so exactly one of them is true whatever they held before.
        Game.IsFreeMode = free;
        Game.IsTutorialMode = !free;
        return Hud;
    }

    /// <summary>
    /// Counts frames, not time. Seconds converts at 60 frames a second, so 1.5 seconds runs 90
    /// frames.
    /// </summary>
    public void Frames(int count) => yard.Frames(count);

    /// <summary>Runs frames for <paramref name="seconds"/> of real (unscaled) time.</summary>
    public void Seconds(float seconds) => yard.Frames((int)MathF.Round(seconds * 60f));

    public int SettingsInt(string key, int fallback) => Runtime.Settings.GetInt(key, fallback);

    public void Dispose() => yard.Dispose();

    private static void Build()
    {
        // Comes before the HUD, so the game state exists by the time PlayUI is added.
        GameManagerObject.Create();
        var canvas = new GameObject("UICanvas");
        canvas.AddComponent<RectTransform>();
        var hud = new GameObject("PlayUI").AddComponent<PlayUI>();
        hud.UICanvas = canvas.AddComponent<Canvas>();
        hud.LevelCompleteMainPanel = Panel("LevelCompleteMainPanel", false);
        hud.LevelCompletePanel = Panel("LevelCompletePanel", false);
        hud.LevelCompleteRateUsPopUp = Panel("LevelCompleteRateUsPopUp", false);
        // This panel and the others given scale 0 start active but shrunk to nothing. Their
        // activeSelf is true from the start, so a test must look at the scale to learn whether
        // they show; for the panels that start inactive, activeSelf tells.
        hud.LevelFailPanel = Panel("LevelFailPanel", true, scale: 0f);
        hud.TimesUpPanel = Panel("TimesUpPanel", true, scale: 0f);
        hud.TimeImage = Panel("TimeImage", false);
        hud.MissionDescriptionPanel = Panel("MissionDescriptionPanel", false);
        hud.PlayerControls = Panel("PlayerControls", true, scale: 0f);
        hud.MainPanel = Panel("MainPanel", false);
        hud.CarControls = Panel("CarControls", true, scale: 0f);
        hud.MissionDescriptionText = Label("MissionDescriptionText");
        hud.TotalCheckPointsText = Label("TotalCheckPointsText");
        hud.TotalCarsToHitText = Label("TotalCarsToHitText");
        hud.TotalHelicopterToHitText = Label("TotalHelicopterToHitText");
        hud.TotalEnemiesToHitText = Label("TotalEnemiesToHitText");
        hud.EarningText = Label("EarningText");
        hud.TotalTimeTakeText = Label("TotalTimeTakeText");
        hud.TimeText = Label("TimeText");
        hud.TutorialCompleteMainPanel = Panel("TutorialCompleteMainPanel", false);
        hud.TutorialCompletePanel = Panel("TutorialCompletePanel", false);
        hud.RateUsOnTutorialPanel = Panel("RateUsOnTutorialPanel", false);
        hud.TutorialPanel = Panel("TutorialPanel", false);
        hud.LevelPausePanel = Panel("LevelPausePanel", false);
        hud.NewGunUnlockedMsg = Panel("NewGunUnlockedMsg", true, scale: 0f);
        hud.NoCashAvailableMsg = Panel("NoCashAvailableMsg", true, scale: 0f);
    }

    private static GameObject Panel(string name, bool active, float scale = 1f)
    {
        var go = new GameObject(name);
        go.transform.localScale = new Vector3(scale);
        go.SetActive(active);
        return go;
    }

    private static Text Label(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        return go.AddComponent<Text>();
    }
}
