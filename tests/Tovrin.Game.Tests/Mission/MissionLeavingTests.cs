/*
 * Presses the buttons of the end panels on a HUD from MissionYard and checks the scene they lead
 * to and the state they leave. The mission is first won and frozen, so a restart has to bring the
 * game back to normal speed. The rating test covers the stored answer, the opened page and its
 * effect on the next completion.
 */
using Tovrin.Engine;
using Tovrin.Game.Mission;
using Tovrin.Game.State;

namespace Tovrin.Game.Tests.Mission;

/// <summary>The end panels' buttons on the HUD alone: where each one leaves to, and the rating it remembers.</summary>
public sealed class MissionLeavingTests : IDisposable
{
    private readonly MissionYard yard = new();

    [Theory]
    [InlineData("next", "MainMenu", true)]
    [InlineData("home", "MainMenu", false)]
    [InlineData("restart", "GamePlay", false)]
    public void Each_button_leaves_for_its_scene_and_the_game_runs_again(string button, string scene, bool nextLevel)
    {
        var hud = yard.Career(4);
        hud.LevelComplete();
        // Long enough for a win's panel and the freeze that follows it.
        yard.Seconds(3.5f);
        Assert.Equal(0f, Time.timeScale);
        // Kept for comparison: leaving must not change the selected level, not even by the next
        // button.
        var level = yard.Game.SelectedLevel;

        Press(hud, button);
        yard.Frames(2);
        Assert.Equal(scene, SceneManager.GetActiveScene().name);
        Assert.Equal(nextLevel, yard.Game.IsNextLevelCicked);
        Assert.Same(level, yard.Game.SelectedLevel);
        if (scene == "GamePlay")
        {
            // A restart builds a new HUD, so the old reference no longer is the current instance.
            Assert.NotSame(hud, PlayUI.Instance);
            Assert.Equal(1f, Time.timeScale);
            Assert.False(yard.Game.IsGameEnded);
        }
    }

    [Fact]
    public void Rating_is_remembered_and_opens_the_games_store_page()
    {
        var hud = yard.Career(6);
        hud.OnRateUsButtonClicked();
        Assert.Equal(1, yard.SettingsInt(SettingsKeys.RateUs, 0));
        var page = Assert.Single(Runtime.Current.Device.OpenedUrls);
        Assert.Equal("https://play.google.com/store/apps/details?id=city.tovrin.game", page.AbsoluteUri);

        // From then on the completion never asks again.
        hud.LevelComplete();
        // The panel opens one second after the win, and level 6 would show the prompt if no rating
        // were stored.
        yard.Seconds(1.1f);
        Assert.True(hud.LevelCompletePanel!.activeSelf);
        Assert.False(hud.LevelCompleteRateUsPopUp!.activeSelf);
    }

    private static void Press(PlayUI hud, string button)
    {
        switch (button)
        {
            case "next": hud.OnNextLevelClick(); break;
            case "home": hud.OnHomeClick(); break;
            case "restart": hud.OnRestartClick(); break;
        }
    }

    public void Dispose() => yard.Dispose();
}
