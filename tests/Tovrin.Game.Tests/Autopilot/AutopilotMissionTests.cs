using Tovrin.Game.Autopilot;
using Tovrin.Game.Mission;
using Tovrin.Game.State;

namespace Tovrin.Game.Tests.Autopilot;

/// <summary>
/// The autopilot plays every career mission and the tutorial on the fake clock, through the keys
/// and the camera drag alone, and wins each within the mission's own time; free play runs its time
/// without a failure. Catches a mission the controls can no longer win, and a bot that lost its way.
/// </summary>
public sealed class AutopilotMissionTests
{
    public static TheoryData<string> Missions()
    {
        var missions = new TheoryData<string>();
        for (int level = AutoplayTarget.FirstLevel; level <= AutoplayTarget.LastLevel; level++) missions.Add(level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        missions.Add("tutorial");
        return missions;
    }

    [Theory]
    [MemberData(nameof(Missions))]
    public void The_autopilot_wins_the_mission_within_its_time(string mission)
    {
        Assert.True(AutoplayTarget.TryParse(mission, out var target));
        using var folder = new SettingsFolder();
        using var game = HeadlessHost.Create(Path.GetDirectoryName(folder.SettingsPath)!);

        var result = AutoplayRun.Headless(game, target);

        string log = string.Join("\n", game.Log.TakeLast(40));
        Assert.True(result.Outcome == AutoplayOutcome.Won, $"{target}: {result.Outcome} after {result.GameSeconds:0.0} s\n{log}");
        if (target.Kind == AutoplayKind.Career)
        {
            Assert.True(result.GameSeconds < GameManager.Instance!.SelectedLevel!.TimeSeconds, $"{target} took {result.GameSeconds:0.0} s");
            Assert.True(PlayUI.Instance!.LevelCompleteMainPanel!.activeSelf);
            Assert.Contains(game.Log, line => line.StartsWith($"Autoplay: won level {target.Level} in ", StringComparison.Ordinal));
        }
        else
        {
            Assert.True(PlayUI.Instance!.TutorialCompleteMainPanel!.activeSelf);
            Assert.Contains(game.Log, line => line.StartsWith("Autoplay: tutorial finished in ", StringComparison.Ordinal));
        }
    }

    /// <summary>A window on a slow machine draws far fewer frames: the drags, the throws and the walks still come right.</summary>
    [Theory]
    [InlineData("13")]
    [InlineData("14")]
    [InlineData("tutorial")]
    public void The_autopilot_also_wins_at_twenty_frames_a_second(string mission)
    {
        Assert.True(AutoplayTarget.TryParse(mission, out var target));
        using var folder = new SettingsFolder();
        using var game = HeadlessHost.Create(Path.GetDirectoryName(folder.SettingsPath)!);
        var pilot = new AutopilotSystem(game.GameRuntime, target);
        target.Launch.Request();
        game.GameRuntime.AddSystem(pilot);
        game.LoadScene(Tovrin.Game.Content.Scenes.GamePlayScene.SceneName);

        using (Tovrin.Engine.Runtime.Enter(game.GameRuntime))
            for (int frame = 0; frame < AutoplayRun.DefaultLimitSeconds * 20 && !pilot.IsFinished; frame++) game.GameRuntime.Frame(1f / 20);

        Assert.True(pilot.Outcome == AutoplayOutcome.Won, $"{target}: {pilot.Outcome} after {pilot.PlayedSeconds:0.0} s\n{string.Join("\n", game.Log.TakeLast(30))}");
    }

    [Fact]
    public void Free_play_transforms_burns_and_ropes_for_its_time_and_ends_without_a_failure()
    {
        using var folder = new SettingsFolder();
        using var game = HeadlessHost.Create(Path.GetDirectoryName(folder.SettingsPath)!);

        var result = AutoplayRun.Headless(game, AutoplayTarget.Free, freePlaySeconds: 40f);

        Assert.Equal(AutoplayOutcome.Won, result.Outcome);
        Assert.InRange(result.GameSeconds, 40f, 41f);
        Assert.True(PlayUI.Instance!.IsConvertedToHero, "the civilian became the hero");
        Assert.False(GameManager.Instance!.IsGameEnded, "free play never ends by itself");
        Assert.Contains(game.Log, line => line == "Car");
        Assert.Contains(game.Log, line => line.StartsWith("Rope: the hero landed", StringComparison.Ordinal));
        Assert.Contains(game.Log, line => line.StartsWith("Autoplay: free play ended after 40", StringComparison.Ordinal));
    }
}
