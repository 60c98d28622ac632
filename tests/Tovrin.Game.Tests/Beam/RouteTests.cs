/*
 * Plays the checkpoint route, the tutorial's single ring and the fall into the sea inside the real
 * game scene. The hero is set down inside a ring or beyond the water's edge, the game is advanced,
 * and the mission state, HUD, arrow and sounds are then read back. Route changes have to be made
 * before the hero transforms, because he takes his own copy of the ring list. The last test drives
 * the civilian with a key press instead of placing him in the water.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.Content.City;
using Tovrin.Game.Content.Levels;
using Tovrin.Game.Hero;
using Tovrin.Game.Mission;
using Tovrin.Game.State;
using Tovrin.Game.Tests.Controls;

namespace Tovrin.Game.Tests.Beam;

/// <summary>The hero running the rings of a checkpoint mission, the tutorial's ring, and the sea.</summary>
public sealed class RouteTests
{
    /// <summary>
    /// The sea tests take the water's edge from this plan, so it has to describe the same city that
    /// the game scene builds.
    /// </summary>
    private static readonly CityPlan Plan = CityPlan.Generate(CityPlan.DefaultSeed);

    [Theory]
    [InlineData(1, 2)]
    [InlineData(6, 3)]    // the level's five rings cut to three: the third wins, the fourth never lights
    [InlineData(13, 5)]
    public void Each_ring_counts_and_lights_the_next_and_the_last_one_wins_the_mission(int level, int rings)
    {
        // Keeps the level's full ring list, so the end of the test can also check the rings cut
        // from the route.
        GameObject[] all = [];
        // The callback runs after the career hand-over and before the transformation, so the hero
        // wakes to the shortened arrays. For level 6 the five rings become all[..3], which leaves
        // rings 4 and 5 in the scene but outside the route.
        using var scene = new BeamScene(GamePlayLaunch.Career(level), career: true, beforeTransform: _ =>
        {
            var data = LevelsData.Instance!;
            all = data.CheckPoints;
            data.CheckPoints = all[..rings];
            // The arrow lights each ring it points at: it points at no more than the route's.
            data.ArrowTargets = data.ArrowTargets[..rings];
        });
        var powers = scene.Powers;
        var route = LevelsData.Instance!.CheckPoints;
        Assert.Equal(rings, powers.TotalCheckPoints);
        Assert.Equal(route, powers.CheckPoints);
        // Same rings in a different array: later changes to the level's array do not reach the
        // hero's.
        Assert.NotSame(route, powers.CheckPoints);
        var game = GameManager.Instance!;
        var arrow = ArrowFollowTarget.Instance!;
        // The HUD's second number comes from the selected level, not from the shortened route, so
        // it is read separately from rings.
        int catalog = game.SelectedLevel!.TotalCheckPoints;

        for (int k = 0; k < rings; k++)
        {
            Assert.True(route[k].activeSelf, $"ring {k + 1} is the one to reach");
            Assert.False(game.IsGameEnded);
            scene.MarkSounds();
            // Puts the feet 5 cm less than the ring's height below its position; PutHeroAt then
            // advances 0.1 s, in which the ring must react.
            scene.PutHeroAt(route[k].transform.position - new Vector3(0f, CheckPointRing.Height - 0.05f, 0f));

            Assert.Equal(k + 1, powers.CurrentCheckPoint);
            Assert.Equal($"{k + 1}/{catalog}", scene.Controls.Hud.TotalCheckPointsText!.text);
            Assert.Contains("Success", scene.SoundsPlayed());
            Assert.False(route[k].activeSelf);
            // The last ring has no successor to light, and index k + 1 would run past the route.
            if (k + 1 < rings)
            {
                Assert.True(route[k + 1].activeSelf);
                Assert.Same(route[k + 1].transform, arrow.Target);
            }
        }
        Assert.True(game.IsGameEnded);
        Assert.Single(scene.Game.Log, l => l == "LevelComplete");
        Assert.All(all, ring => Assert.False(ring.activeSelf));
    }

    [Fact]
    public void The_tutorial_ring_goes_away_with_the_arrow_and_unlocks_the_beam()
    {
        using var scene = new BeamScene(GamePlayLaunch.Tutorial);
        var levels = scene.Controls.Levels;
        levels.SetTutorialModeCheckPoint();
        var ring = levels.TutorialModeCheckPoint!;
        scene.Game.Advance(0.1f);
        Assert.True(ring.activeInHierarchy && levels.Arrow!.activeSelf);
        Assert.False(scene.Controls.Hud.EyeFireButton!.activeSelf);

        scene.PutHeroAt(ring.transform.position - new Vector3(0f, CheckPointRing.Height - 0.05f, 0f));

        Assert.True(ring.IsDestroyed);
        Assert.False(levels.Arrow.activeSelf);
        Assert.True(scene.Controls.Hud.EyeFireButton.activeSelf);
        Assert.Contains("Success", scene.SoundsPlayed());
        // The tutorial's ring stays outside the route count, so reaching it must not end the game.
        Assert.Equal((0, 0), (scene.Powers.TotalCheckPoints, scene.Powers.CurrentCheckPoint));
        Assert.False(GameManager.Instance!.IsGameEnded);
    }

    [Theory]
    [InlineData(LaunchMode.Career)]
    [InlineData(LaunchMode.Tutorial)]
    [InlineData(LaunchMode.Free)]
    public void The_hero_in_the_sea_fails_the_mission_at_once_in_every_mode(LaunchMode mode)
    {
        using var scene = new BeamScene(ControlsScene.Launch(mode), career: mode == LaunchMode.Career);
        Assert.False(GameManager.Instance!.IsGameEnded);
        // The sea lies towards smaller Z, so this is 10 m past the edge and 1 m below zero height.
        scene.Hero.transform.position = new Vector3(30f, -1f, Plan.WaterEdgeZ - 10f);
        scene.Game.Until(() => GameManager.Instance!.IsGameEnded, 0.1f, "the failure");
        Assert.True(scene.Controls.Hud.LevelFailPanel!.activeSelf);
    }

    [Theory]
    [InlineData(LaunchMode.Tutorial)]
    [InlineData(LaunchMode.Free)]
    public void The_civilian_walking_off_the_promenade_into_the_sea_fails_the_mission(LaunchMode mode)
    {
        using var scene = new ControlsScene(ControlsScene.Launch(mode));
        var civilian = scene.Civilian;
        // He starts 3 m on the land side, so the 4 s limit below needs an average of at least 0.75
        // m/s towards the water.
        civilian.transform.position = new Vector3(30f, 0.3f, Plan.WaterEdgeZ + 3f);
        civilian.transform.rotation = Quaternion.Identity;
        scene.Game.Advance(0.2f);

        scene.Game.Input.Scripted.Press(Key.W);
        scene.Game.Until(() => GameManager.Instance!.IsGameEnded, 4f, "the failure");
        Assert.True(civilian.transform.position.Z < Plan.WaterEdgeZ, "he went over the edge");
        Assert.True(scene.Hud.LevelFailPanel!.activeSelf);
    }
}
