/*
 * Runs the autopilot in a headless game and checks the outcome and the log lines it reports for
 * lost, cut-short and won missions. Start sets up a run that a test can interrupt, while
 * AutoplayRun.Headless plays one through to its result. Each test gets its own settings folder and
 * game, which Dispose takes down. Where a run is over, AssertNothingHeld can confirm that the
 * scripted input was released.
 */
using Tovrin.Engine;
using Tovrin.Game.Autopilot;
using Tovrin.Game.Content.Levels;
using Tovrin.Game.Content.Scenes;
using Tovrin.Game.Mission;

namespace Tovrin.Game.Tests.Autopilot;

/// <summary>
/// What the autopilot reports: a mission that fails or runs out of time is lost, never a win; a run
/// cut short before the mission ends is lost too; and it names the mission it was asked for.
/// </summary>
public sealed class AutopilotOutcomeTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the folder exists when the game is
    /// created from its path.
    /// </summary>
    private readonly SettingsFolder folder = new();
    private readonly HeadlessHost game;

    public AutopilotOutcomeTests() => game = HeadlessHost.Create(Path.GetDirectoryName(folder.SettingsPath)!);

    public static TheoryData<string, string> Endings() => new()
    {
        { nameof(PlayUI.LevelFailed), "Autoplay: lost level 9: the mission failed" },
        { nameof(PlayUI.TimesUp), "Autoplay: lost level 9: the time ran out" },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_mission_that_ends_badly_is_reported_lost(string ending, string line)
    {
        var pilot = Start(AutoplayTarget.Career(9));
        // Waits until the pilot has played for half a second, so the ending strikes a mission
        // already under way.
        game.Until(() => pilot.PlayedSeconds > 0.5f, 15f, "the hand-over");

        // Calls the ending on the UI directly, so the test does not depend on the pilot playing
        // badly.
        if (ending == nameof(PlayUI.LevelFailed)) PlayUI.Instance!.LevelFailed();
        else PlayUI.Instance!.TimesUp();
        game.Until(() => pilot.IsFinished, 3f, "the end of the run");

        Assert.Equal(AutoplayOutcome.Lost, pilot.Outcome);
        Assert.Contains(line, game.Log);
        Assert.DoesNotContain(game.Log, l => l.StartsWith("Autoplay: won", StringComparison.Ordinal));
    }

    [Fact]
    public void A_run_stopped_before_the_mission_ends_is_lost_and_lets_the_keys_go()
    {
        // The longest roof tour cannot be over 12 s into the mission: the hero is on his way, keys down.
        var result = AutoplayRun.Headless(game, AutoplayTarget.Career(13), limitSeconds: 12f);

        Assert.Equal(AutoplayOutcome.Lost, result.Outcome);
        Assert.InRange(result.GameSeconds, 0f, 12f);
        Assert.Contains("Autoplay: lost level 13: no result within 12 s", game.Log);
        AssertNothingHeld();
    }

    [Fact]
    public void Once_won_the_pilot_holds_no_key()
    {
        var pilot = Start(AutoplayTarget.Career(5));
        game.Until(() => pilot.IsFinished, 60f, "the end of level 5");

        Assert.Equal(AutoplayOutcome.Won, pilot.Outcome);
        AssertNothingHeld();
    }

    [Fact]
    public void A_level_outside_the_catalog_is_played_as_the_nearest_and_reported_as_that()
    {
        // Built with the constructor because TryParse refuses numbers above 15; the run itself
        // brings 99 down to the last level.
        var result = AutoplayRun.Headless(game, new AutoplayTarget(AutoplayKind.Career, 99));

        Assert.Equal(AutoplayOutcome.Won, result.Outcome);
        Assert.Contains("Autoplay: there is no level 99; playing level 15", game.Log);
        Assert.Contains(game.Log, line => line.StartsWith("Autoplay: won level 15 in ", StringComparison.Ordinal));
    }

    private void AssertNothingHeld()
    {
        var scripted = game.GameRuntime.Input.Scripted;
        // Key.None is skipped, and Key.Count marks the end of the enum and is not a key itself.
        for (var key = Key.None + 1; key < Key.Count; key++) Assert.False(scripted.IsHeld(key), $"{key} still held");
    }

    private AutopilotSystem Start(AutoplayTarget target)
    {
        // The launch must be requested before the scene loads, since the scene takes its mission
        // from it; the pilot is added first as well, so it is there from the first frame.
        target.Launch.Request();
        var pilot = new AutopilotSystem(game.GameRuntime, target);
        game.GameRuntime.AddSystem(pilot);
        game.LoadScene(GamePlayScene.SceneName);
        return pilot;
    }

    public void Dispose()
    {
        // The game goes first, because it works inside the folder that is disposed next.
        game.Dispose();
        folder.Dispose();
    }
}
