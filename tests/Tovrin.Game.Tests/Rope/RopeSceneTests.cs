using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Game.Actors;
using Tovrin.Game.Audio;
using Tovrin.Game.Content.Levels;
using Tovrin.Game.Mission;
using Tovrin.Game.Tests.Controls;
using Tovrin.Kits.Character;

namespace Tovrin.Game.Tests.Rope;

using Player = Tovrin.Game.Hero.Player;

/// <summary>
/// The rope in the real city, thrown the way the player throws it: with the rope button, along the
/// gameplay camera that looks over the hero's head, at the buildings and the traffic of the game scene.
/// </summary>
public sealed class RopeSceneTests
{
    [Theory]
    // camera heading and pitch from the free-mode spot, and whether the struck wall has its roof within reach
    [InlineData(90f, -20f, false)]      // the wall beside him, struck at head height: he ends against it, clear of it, on the pavement
    [InlineData(330f, -11.5f, true)]    // a roof edge down the avenue, 74 m off: he lands on that roof
    public void The_button_flies_the_hero_to_the_wall_the_camera_looks_at_past_his_own_head(float yaw, float pitch, bool roof)
    {
        using var scene = new ControlsScene(ControlsScene.Launch(LaunchMode.Free));
        scene.Transform();
        var (rope, orbit, hero) = Parts(scene);
        orbit.yaw = yaw;
        orbit.pitch = pitch;
        var restingPivot = orbit.pivotOffset;
        scene.Game.Advance(0.5f);
        // The aim passes through the hero himself; the rope looks past him.
        Assert.True(Physics.Raycast(orbit.transform.position, orbit.transform.forward, 10f, out var first) && first.transform == hero);

        scene.Game.Input.Click(scene.Hud.RopeButton!);
        Assert.True(SoundManager.Instance!.IsInvoking(nameof(SoundManager.RopeSoundEffect)));
        scene.Game.Until(() => rope.SetRope, 1f, "the flight");
        Assert.Contains(scene.Game.Log, line => line.StartsWith("Rope: the throw met Building (FreeClimb)"));
        var anchor = rope.BuildingTargetPosition;
        scene.Game.Advance(0.04f);
        Assert.True(rope.SetRope && rope.SpeedEffect!.activeSelf && orbit.GetComponent<Tovrin.Engine.Rendering.RadialBlur>()!.enabled, "speed lines and blur in flight");
        Assert.NotEqual(restingPivot, orbit.pivotOffset);

        scene.Game.Until(() => !rope.SetRope, 3f, "the landing");
        Assert.True(Vector3.Distance(anchor, hero.position) < 3f, $"landed by the anchor {anchor}, at {hero.position}");
        scene.Game.Advance(4f);
        var controller = hero.GetComponent<ThirdPersonController>()!;
        Assert.True(controller.isGrounded && !controller.motionHeld, "he stands");
        if (roof) Assert.True(hero.position.Y > anchor.Y, $"on the roof above the anchor {anchor}, at {hero.position}");
        else Assert.True(hero.position.Y < 0.5f && MathF.Abs(hero.position.X - anchor.X) >= controller.characterController.radius, $"at the foot of the wall, clear of it: {hero.position}");
        Assert.Equal(1f - PlayUI.RopeThrowCost, scene.Hud.RopeFill, 0.01f);
        Assert.Equal(restingPivot, orbit.pivotOffset);
        Assert.True(rope.RopeButtonCanClick && scene.Hud.JoyStick!.CanUseJoyStick);
    }

    [Fact]
    public void On_the_car_mission_a_traffic_car_roped_down_its_lane_is_yanked_at_the_hero_and_counted()
    {
        using var scene = new ControlsScene(ControlsScene.Launch(LaunchMode.Career, 2));
        scene.Game.Advance(7f);
        scene.Transform();
        var (rope, orbit, hero) = Parts(scene);
        // Out into the lane of the cars coming up the avenue behind him, looking down it.
        orbit.yaw = 0f;
        orbit.pitch = 4f;
        scene.Game.Advance(0.3f);
        scene.Game.Input.Hold(Key.D, 1.9f);

        scene.Game.Input.Click(scene.Hud.RopeButton!);
        scene.Game.Until(() => scene.Levels.TotalCarsHitted == 1, 1.5f, "the car counted");
        Assert.Contains(scene.Game.Log, line => line.StartsWith("Rope: the throw met TrafficCar (Car)"));
        var car = EngineObject.FindObjectsOfType<MoveTowardsPlayer>().Single(c => c.IsHitted);
        var body = car.GetComponent<Rigidbody>()!;
        Assert.False(body.isKinematic);
        Assert.True(rope.RopeButtonCanClick && !rope.SetRope);
        Assert.Equal(1f - PlayUI.RopeThrowCost, scene.Hud.RopeFill, 0.01f);
        var (hand, hit) = (rope.Rope!.GetPosition(0), rope.Rope.GetPosition(1));
        Assert.NotEqual(hand, hit);

        float before = Vector3.Distance(car.transform.position, hero.position);
        scene.Game.Advance(0.3f);
        Assert.True(Vector3.Distance(car.transform.position, hero.position) < before - 1f, "the car flies at him");
        scene.Game.Advance(0.25f);
        Assert.Equal((Vector3.Zero, Vector3.Zero), (rope.Rope.GetPosition(0), rope.Rope.GetPosition(1)));
    }

    private static (Player Rope, ThirdPersonCamera Orbit, Transform Hero) Parts(ControlsScene scene)
    {
        var camera = scene.Levels.ThirdPersonCamera!;
        return (camera.GetComponent<Player>()!, camera.GetComponent<ThirdPersonCamera>()!, scene.Hero.transform);
    }
}
