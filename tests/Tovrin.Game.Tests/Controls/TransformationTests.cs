/*
 * Plays the change from civilian to hero in the real scene and checks it against the time since
 * the click: effects from 0.5 s, a dummy hero by 1.5 s, the hero by 2 s and the finished controls
 * by 3 s. The first test steps through the sequence in slices, since some checks hold only within
 * their own window. The other two wait it out through scene.Transform and look at what follows the
 * hero: stick, camera and mission arrow.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.Content.Levels;
using Tovrin.Game.Hero;
using Tovrin.Game.Mission;
using Tovrin.Kits.Character;

namespace Tovrin.Game.Tests.Controls;

/// <summary>The civilian becoming the hero in the real scene: its steps on real time, once per mission, and what follows the hero afterwards.</summary>
public sealed class TransformationTests
{
    [Theory]
    [InlineData(LaunchMode.Free, 1f)]
    [InlineData(LaunchMode.Free, 0f)]
    [InlineData(LaunchMode.Tutorial, 1f)]
    public void The_transformation_runs_once_over_three_seconds_of_real_time(LaunchMode mode, float timeScale)
    {
        using var scene = new ControlsScene(ControlsScene.Launch(mode));
        var hud = scene.Hud;
        var civilian = scene.Civilian.transform;
        // A turn of 70 degrees keeps the later facing check from passing on a default rotation.
        civilian.rotation = Mathx.Euler(0f, 70f, 0f);
        scene.Game.Advance(0.1f);
        // Read before the click, because the civilian is switched off midway and both the dummy
        // and the hero have to appear where he stood.
        var (position, rotation) = (civilian.position, civilian.rotation);

        hud.OnConvertShapeButtonClick();
        // Set after the click, so with 0 the whole sequence must run on while game time stands
        // still.
        Time.timeScale = timeScale;
        Assert.True(hud.IsConvertedToHero && hud.BlackInImage!.activeSelf);
        Assert.False(hud.JoyStick!.CanUseJoyStick, "the stick is taken away");
        // Counted from the click, the slices end at 0.4, 0.6, 1.6, 2.1 and 3.1 seconds, each just
        // short of or just past a step.
        scene.Game.Advance(0.4f);
        Assert.False(hud.ShapeParticles!.activeInHierarchy, "no glow before half a second");

        scene.Game.Advance(0.2f);
        Assert.True(hud.ShapeParticles.activeInHierarchy && Shake(hud)!.enabled, "the glow and the shake at half a second");
        hud.OnConvertShapeButtonClick();   // pressed again: nothing more

        scene.Game.Advance(1f);
        Assert.Null(hud.DummyHero!.transform.parent);
        Assert.True(hud.HeadPati!.activeInHierarchy && hud.DummyHeroSkin!.enabled, "the dummy hero shows at 1.5 s");
        Assert.False(scene.Civilian.activeSelf);
        Near(position, hud.DummyHero.transform.position);

        scene.Game.Advance(0.5f);
        var hero = scene.Hero;
        Assert.True(hero.activeSelf, "the hero at 2 s");
        Near(position, hero.transform.position);
        // The absolute value is taken because a quaternion and its negative describe the same
        // turn.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, hero.transform.rotation)) > 0.9999f, "the hero faces the way the civilian faced");
        Assert.False(hud.DummyHero.activeSelf || hud.ShapeParticles.activeInHierarchy || Shake(hud)!.enabled);
        Assert.True(hud.JoyStick.CanUseJoyStick);
        Assert.Same(hero.transform, hud.MapUi!.player);
        Assert.Same(hero.transform, scene.Levels.ThirdPersonCamera!.GetComponent<ThirdPersonCamera>()!.target);

        scene.Game.Advance(1f);
        Assert.False(hud.BlackInImage.activeSelf || hud.ConvertToHeroButton!.activeSelf);
        // A second run started by the repeated click at 0.6 s would still be going here, at 3.1 s,
        // so this check would catch it.
        Assert.False(hud.IsSequenceRunning(nameof(PlayUI.ConvertToHero)), "one transformation only");
        Assert.True(hud.AttackButton!.activeSelf);
        bool tutorial = mode == LaunchMode.Tutorial;
        // In free mode all four must be on; in the tutorial the chain has to be false, which takes
        // at least one of them hidden.
        Assert.Equal(!tutorial, hud.RopeButton!.activeSelf && hud.RopeBar!.activeSelf && hud.EyeFireButton!.activeSelf && hud.ShopButton!.activeSelf);
        Assert.Equal(tutorial, hud.UseAttackImage!.activeSelf);
        Assert.False(scene.Civilian.activeSelf, "the civilian never comes back");
    }

    [Fact]
    public void After_the_transformation_the_camera_and_the_stick_drive_the_hero()
    {
        using var scene = new ControlsScene(ControlsScene.Launch(LaunchMode.Free));
        scene.Transform();
        var hero = scene.Hero.transform;
        var start = hero.position;
        scene.Game.Input.Hold(Key.W, 1f);
        Assert.True(Vector3.Distance(start, hero.position) > 1.5f, "the hero walks on W");
        var follow = scene.Levels.ThirdPersonCamera!.GetComponent<ThirdPersonCamera>()!;
        Assert.True(Vector3.Distance(follow.pivotPosition, hero.position + follow.pivotOffset) < 0.5f, "the camera keeps up with him");
        Assert.Equal(Vector3.Zero, follow.shakeOffset);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Only_a_level_with_an_arrow_moves_it_over_to_the_hero(int level, bool moved)
    {
        using var scene = new ControlsScene(GamePlayLaunch.Career(level));
        scene.Game.Advance(9.5f);
        scene.Transform();
        var arrow = scene.Levels.Arrow!.GetComponent<ArrowFollowTarget>()!;
        // The arrow component has to exist on both levels; on level 2 its target must merely be
        // something other than the hero.
        Assert.Equal(moved, arrow.PositionToFollow == scene.Hero);
    }

    private static CameraShake? Shake(PlayUI hud) => hud.TovrinPlayerCamera!.GetComponent<CameraShake>();

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.05f, $"expected {expected}, got {actual}");
}
