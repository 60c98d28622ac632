/*
 * Plays the tutorial scene from the keyboard and checks the order in which its controls appear:
 * walking, sprinting, jumping, transforming, punching and then the map. Each step holds a key
 * through the scene's input and asserts that the next control has come while, up to the
 * transformation, the one after it is still hidden. The steps build on one another, so they can't
 * be reordered. A second test holds the walk key in other launch modes and expects the hint images
 * to stay as they were.
 */
using Tovrin.Engine;
using Tovrin.Game.Content.Levels;
using Tovrin.Game.State;
using Tovrin.Game.Tests.Controls;

namespace Tovrin.Game.Tests.Tutorial;

/// <summary>The tutorial unlocking by use, played from the keyboard: each control's key works only once its button is up.</summary>
public sealed class TutorialSceneControlsTests
{
    [Fact]
    public void Walking_sprinting_jumping_transforming_and_punching_unlock_the_controls_in_turn()
    {
        using var scene = new ControlsScene(GamePlayLaunch.Tutorial);
        var hud = scene.Hud;
        var civilian = scene.Civilian.transform;

        float feet = civilian.position.Y;
        // The refused jump is measured by height: after the hold he must still be within 0.1 of
        // where his feet began.
        scene.Game.Input.Hold(KeyMap.Jump, 0.3f);
        Assert.True(civilian.position.Y < feet + 0.1f, "no jump while the jump button is hidden");
        scene.Game.Input.Hold(KeyMap.Sprint, 0.3f);
        Assert.False(hud.SprintButton!.activeSelf || hud.JumpButton!.activeSelf);

        scene.Game.Input.Hold(Key.W, 0.3f);
        Assert.True(hud.SprintButton.activeSelf, "walking brings the sprint button");
        Assert.False(hud.JumpButton.activeSelf);

        scene.Game.Input.Hold(KeyMap.Sprint, 0.3f);
        Assert.True(hud.JumpButton.activeSelf, "sprinting brings the jump button");
        Assert.False(hud.ConvertToHeroButton!.activeSelf);

        scene.Game.Input.Hold(KeyMap.Jump, 0.1f);
        scene.Game.Advance(0.2f);
        Assert.True(hud.ConvertToHeroButton.activeSelf, "jumping brings the transformation");
        Assert.False(hud.MiniMap!.activeSelf);

        scene.Game.Advance(1f);
        scene.Game.Input.Hold(KeyMap.Transform, 0.1f);
        scene.Game.Advance(3.2f);
        Assert.True(hud.AttackButton!.activeSelf && scene.Hero.activeSelf, "the transformation brings the punch");
        Assert.False(hud.MiniMap.activeSelf);

        scene.Game.Input.Hold(KeyMap.Attack, 0.1f);
        scene.Game.Advance(0.1f);
        Assert.True(hud.MiniMap.activeSelf && hud.MiniMapCamera!.activeSelf, "the first punch brings the map");
    }

    [Theory]
    [InlineData(LaunchMode.Free)]
    [InlineData(LaunchMode.Career)]
    public void Outside_the_tutorial_walking_unlocks_nothing(LaunchMode mode)
    {
        using var scene = new ControlsScene(ControlsScene.Launch(mode));
        scene.Game.Advance(mode == LaunchMode.Career ? 8f : 0f);
        var hud = scene.Hud;
        // Switched on by hand, so that finding it still active after the walk shows that walking
        // did not move the hints on to sprinting.
        hud.UseJoystickImage!.SetActive(true);
        scene.Game.Input.Hold(Key.W, 0.5f);
        Assert.True(hud.UseJoystickImage.activeSelf);
        Assert.False(hud.UseSprintImage!.activeSelf);
    }
}
