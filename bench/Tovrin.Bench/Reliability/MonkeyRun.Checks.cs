/*
 * Checks that the game still works once the random input has ended. StillAnswers goes from the
 * main menu to the game scene and then to the settings file, and ends by disposing the game, so
 * nothing may use the game after it.
 */
using Tovrin.Engine;
using Tovrin.Engine.Storage;
using Tovrin.Game.Content.Levels;
using Tovrin.Game.State;

namespace Tovrin.Bench.Reliability;

internal static partial class MonkeyRun
{
    /// <summary>After the storm: frames still run, the menu's settings card opens and closes, the game pauses, and the store reads back whole.</summary>
    private static void StillAnswers(ReliabilityGame game, RunReport report)
    {
        // Keys or a pointer left down by the storm would otherwise mix with the scripted clicks
        // below.
        game.Input.ReleaseAll();
        game.Input.Pointer = null;
        int before = game.Runtime.Clock.FrameCount;
        game.Open("MainMenu");
        game.Host.Advance(1f);
        report.Check(game.Runtime.Clock.FrameCount - before >= 60, $"frames still advance after the storm ({game.Runtime.Clock.FrameCount - before} frames in 1 s of game time)");

        var settings = game.Host.Find("SettingsPanel");
        // A missing panel fails these patterns, so it shows up as a failed check and not as an
        // exception.
        bool closed = settings is { activeSelf: false };
        Click(game, "SettingsButton");
        bool opened = settings is { activeSelf: true };
        Click(game, "CloseButton");
        report.Check(closed && opened && settings is { activeSelf: false },
            $"the main menu still answers: the settings card was closed {closed}, opened by its button {opened}, closed again {settings is { activeSelf: false }}");

        game.Open("GamePlay", GamePlayLaunch.Career(2));
        game.Host.Advance(8f);
        var pause = game.Host.Find("LevelPausePanel");
        game.Host.Input.Hold(KeyMap.Pause, 0.1f);
        report.Check(pause is { activeSelf: true } && Time.timeScale == 0f,
            $"the game scene still answers: the pause key shows the pause panel ({pause is { activeSelf: true }}) and stops game time (time scale {Time.timeScale})");

        // The game is shut down before its file is read, so the second store does not open it
        // beside a running game.
        game.Dispose();
        var log = new List<string>();
        _ = new SettingsStore(game.SettingsFile, log.Add);
        report.Check(!log.Exists(line => line.Contains("damaged", StringComparison.Ordinal) || line.Contains("no file", StringComparison.Ordinal)),
            "the settings the storm changed read back whole" + (log.Count == 0 ? "" : $" ({log[0]})"));
    }

    /// <summary>
    /// Does nothing when the element is missing; the caller's check of the panel then fails. The
    /// 0.6 s of game time lets the click take effect before that check.
    /// </summary>
    private static void Click(ReliabilityGame game, string name)
    {
        var element = game.Host.Find(name);
        if (element == null) return;
        game.Host.Input.Click(element);
        game.Host.Advance(0.6f);
    }
}
