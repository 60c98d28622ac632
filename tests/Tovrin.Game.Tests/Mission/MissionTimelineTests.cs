/*
 * Follows the opening seconds of a mission in the real game scene and checks when each step
 * happens. Open requests a launch, loads the scene and returns the game time, from which the later
 * moments are measured. In career the fade comes at 5 s, the player at 7, the HUD, clock and arrow
 * at 8, and the arrow's first target at 9. Free mode skips all of that.
 */
using Tovrin.Engine;
using Tovrin.Engine.Paths;
using Tovrin.Game.Content.Levels;
using Tovrin.Game.Content.Scenes;
using Tovrin.Game.Hero;
using Tovrin.Game.Mission;
using Tovrin.Game.State;

namespace Tovrin.Game.Tests.Mission;

/// <summary>A mission's first seconds in the real game scene on the fake clock: the briefing, the hand-over, the HUD, the countdown and the arrow.</summary>
public sealed class MissionTimelineTests : IDisposable
{
    private readonly SettingsFolder folder = new();
    private readonly HeadlessHost game;

    public MissionTimelineTests() => game = HeadlessHost.Create(Path.GetDirectoryName(folder.SettingsPath)!);

    private static PlayUI Hud => PlayUI.Instance!;

    private static LevelManager Manager => LevelManager.Instance!;

    [Fact]
    public void Career_level_5_briefs_then_fades_hands_over_starts_the_clock_and_points_the_arrow()
    {
        // The times below are differences from this value, each allowed 0.02 s of slack for the
        // length of a frame.
        float start = Open(GamePlayLaunch.Career(5));
        var hud = Hud;
        var m = Manager;
        string briefing = hud.story;
        Assert.StartsWith("MISSION 05", briefing);
        Assert.True(hud.MissionDescriptionPanel!.activeInHierarchy);
        game.Advance(0.5f);
        string typed = hud.MissionDescriptionText!.text;
        // The briefing is typed out letter by letter, so half a second shows about ten characters,
        // which must be the beginning of the full text.
        Assert.InRange(typed.Length, 8, 12);
        Assert.StartsWith(typed, briefing);
        Assert.False(hud.TimeImage!.activeSelf);

        Assert.Equal(5f, game.Until(() => m.BlackIn!.activeSelf, 6f, "the fade to black") - start, 0.02f);
        Assert.Equal(briefing, hud.MissionDescriptionText.text);
        Assert.Equal(7f, game.Until(() => m.ThirdPersonCivilian!.activeSelf, 3f, "the civilian") - start, 0.02f);
        Assert.True(m.PlayerControls!.activeSelf);
        // Neither the arrow nor the clock may come with the civilian; they follow a second later.
        Assert.False(m.Arrow!.activeSelf || hud.TimeImage.activeSelf);

        Assert.Equal(8f, game.Until(() => m.Arrow.activeSelf, 2f, "the arrow") - start, 0.02f);
        Assert.True(hud.TimeImage.activeSelf && hud.MainPanel!.activeInHierarchy);
        Assert.True(hud.IsSequenceRunning(nameof(PlayUI.TimeLeft)));
        Assert.False(hud.MissionDescriptionPanel.activeSelf);
        Assert.True(hud.EnemiesHitImage!.activeSelf);
        Assert.Equal("0/1", hud.TotalEnemiesToHitText!.text);
        var arrow = m.Arrow.GetComponent<ArrowFollowTarget>()!;
        // The arrow is visible but idle for its first second, until it is given a target.
        Assert.False(arrow.CanLookAtPlayer);

        Assert.Equal(9f, game.Until(() => arrow.CanLookAtPlayer, 2f, "the arrow's first target") - start, 0.02f);
        Assert.Same(LevelsData.Instance!.ArrowTargets[0], arrow.Target);
        Assert.Same(m.ThirdPersonCivilian, arrow.PositionToFollow);
        game.Advance(0.2f);
        // At about 9.2 s the clock, started at 8, has ticked once: 02:30 less one second.
        Assert.Equal("02:29", hud.TimeText!.text);
        game.Advance(0.3f);
        Assert.True(Vector3Near(m.ThirdPersonCivilian!.transform.position + ArrowFollowTarget.OverPlayer, m.Arrow.transform.position));
    }

    [Theory]
    [InlineData(8, "TotalEnemiesToHitText", "0/2", false)]
    [InlineData(7, "TotalHelicopterToHitText", "0/1", true)]
    [InlineData(4, "TotalCarsToHitText", "0/2", false)]
    public void Other_levels_show_their_own_counter_and_an_arrow_only_where_they_guide(int level, string counter, string shown, bool helicopter)
    {
        Open(GamePlayLaunch.Career(level));
        var data = LevelsData.Instance!;
        // Stays null on a level without a helicopter path; the checks below count that as not
        // flying.
        var flight = data.HelicopterPath?.GetComponent<PathFollower>();
        // The readings at 8.9 and 9.1 seconds enclose the ninth second, when the helicopter takes
        // off.
        game.Advance(8.9f);
        Assert.False(flight?.isPlaying ?? false);
        game.Advance(0.2f);
        Assert.Equal(helicopter, flight?.isPlaying ?? false);
        if (helicopter) Assert.False(data.DummyPeopleTalking!.activeSelf);
        Assert.Equal(LevelManager.HasArrow(level), Manager.Arrow!.activeSelf);
        // The counter's field is found by its name in the test row, so renaming it in PlayUI
        // breaks this at run time, not at compile time.
        Assert.Equal(shown, ((Tovrin.Engine.UI.Text)typeof(PlayUI).GetField(counter)!.GetValue(Hud)!).text);
        Assert.True(Hud.IsSequenceRunning(nameof(PlayUI.TimeLeft)));
    }

    [Fact]
    public void Free_mode_plays_at_once_with_no_briefing_counter_or_clock()
    {
        Open(GamePlayLaunch.Free);
        var hud = Hud;
        Assert.True(hud.MainPanel!.activeInHierarchy && Manager.PlayerControls!.activeSelf);
        // Ten seconds go past the last career step at 9, so a briefing, clock or arrow that merely
        // came late would be caught.
        game.Advance(10f);
        Assert.Equal(0, Manager.Level);
        Assert.Equal("", hud.story);
        Assert.False(hud.MissionDescriptionPanel!.activeSelf || hud.TimeImage!.activeSelf || Manager.Arrow!.activeSelf);
        Assert.False(hud.CheckPointImage!.activeSelf || hud.CarsHitImage!.activeSelf || hud.EnemiesHitImage!.activeSelf || hud.HeliopterHitImage!.activeSelf);
        Assert.False(hud.IsSequenceRunning(nameof(PlayUI.TimeLeft)));
    }

    private static bool Vector3Near(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => System.Numerics.Vector3.Distance(a, b) < 0.05f;

    private float Open(GamePlayLaunch launch)
    {
        // Must precede the load, which starts the scene in the requested mode.
        launch.Request();
        game.LoadScene(GamePlayScene.SceneName);
        return Time.time;
    }

    public void Dispose()
    {
        game.Dispose();
        folder.Dispose();
    }
}
