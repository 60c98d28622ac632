/*
 * Checks the hero's flight along the rope from the strike to the landing. A RopeYard supplies
 * hero, camera, rope and effects; most tests aim at a box, throw, and wait HitDelaySeconds, after
 * which BuildingTargetPosition holds the anchor and SetRope is true. SetRope is the flight's
 * switch: while it is true the hero moves towards the anchor with his own motion held, and
 * landing, letting go of the button or switching off the camera clears it. Watch records each
 * step's flying flag, distance, position and rotation for checks afterwards.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.Hero;
using Tovrin.Game.Mission;

namespace Tovrin.Game.Tests.Rope;

using Player = Tovrin.Game.Hero.Player;

/// <summary>
/// A throw that meets anything but a target flies the hero to it: straight along the rope at the
/// rope's speed, with the speed lines and the blur, until he is nearer than a metre; then he lands.
/// </summary>
public sealed class RopeFlightTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no flight state carries
    /// over from one to the next.
    /// </summary>
    private readonly RopeYard yard = new();

    [Theory]
    [InlineData("Props")]
    [InlineData("FreeClimb")]
    [InlineData("Enemy")]
    [InlineData("Untagged")]
    public void A_throw_at_anything_else_flies_him_there_and_lands_him_upright_facing_the_aim_it_was_thrown_with(string tag)
    {
        // A low block he lands on top of, struck from above; the camera rolled a little as it aimed.
        yard.Box("Block", new Vector3(0f, 0.5f, -14f), new Vector3(4f, 1f, 4f), tag);
        yard.Camera.rotation = Mathx.Euler(-25f, 20f, 4f);
        // Backing off 12 m along its own forward from the centre of the block's top keeps that
        // point straight ahead, which is why the anchor must be at Y = 1.
        yard.Camera.position = new Vector3(0f, 1f, -14f) - yard.Camera.forward * 12f;
        yard.ThrowAndRelease();
        Assert.Contains(yard.Log, line => line.StartsWith($"Rope: the throw met Block ({tag})"));
        yard.Advance(Player.HitDelaySeconds);
        var anchor = yard.Rope.BuildingTargetPosition;
        Assert.True(yard.Rope.SetRope && yard.Animator.GetBool(Player.CanFlyParameter));
        Assert.Equal(1f, anchor.Y, 1e-3f);
        Assert.Equal(1f - PlayUI.RopeThrowCost, yard.Gauge.fillAmount, 1e-5f);
        Assert.False(yard.Coil.activeSelf);

        var watch = yard.Watch();
        while (yard.Rope.SetRope) yard.Frame();
        var steps = watch.Steps;
        // The last recorded step is the one that landed him, and the one before it is the last
        // still in flight.
        var (_, distance, landed, facing) = steps[^1];
        var (_, before, from, _) = steps[^2];
        Assert.True(steps[^2].Flying && before >= 1f && distance < 1f, $"flying until within a metre: {before}, then {distance}");
        // Landing lifts him a metre above where the step took him, so that metre is taken off
        // before measuring. The step is the rope speed times the fixed step, cut to the remaining
        // distance so that he cannot overshoot the anchor.
        Assert.Equal(Math.Min(yard.Rope.Force * Time.fixedDeltaTime, before), Vector3.Distance(from, landed - Vector3.UnitY), 1e-3f);
        Assert.Equal(distance, Vector3.Distance(landed - Vector3.UnitY, anchor), 1e-3f);
        // The aim was pitch −25, yaw 20, roll 4; only the pitch is dropped, so he stands upright
        // but keeps the yaw and the small roll.
        Assert.Equal(Mathx.Euler(0f, 20f, 4f), facing, new RotationNear(1e-4f));
        Assert.Equal(yard.Rope.CameraTargetRotation, facing, new RotationNear(1e-6f));
        Assert.Equal(1f, yard.Controller.MovementInput.Y);
        Assert.True(yard.Rope.RopeButtonCanClick);
        Assert.False(yard.Blur.enabled || yard.Rope.SpeedEffect!.activeSelf || yard.Animator.GetBool(Player.CanFlyParameter) || yard.Animator.GetBool(Player.ThrowRopeParameter));
        // Both ends at zero give the line no length, so no rope is left drawn.
        Assert.Equal((Vector3.Zero, Vector3.Zero), (yard.Line.GetPosition(0), yard.Line.GetPosition(1)));

        yard.Advance(1f);
        Assert.False(yard.Controller.motionHeld);
        var hero = yard.Hero.transform;
        Assert.True(yard.Controller.isGrounded && hero.position.Y is > 0.95f and < 1.1f, $"standing on the block at {hero.position}");
    }

    [Fact]
    public void Each_step_moves_him_the_rope_speed_straight_at_the_anchor_and_a_metre_away_is_not_yet_there()
    {
        var hero = yard.Hero.transform;
        var from = hero.position;
        var anchor = from + new Vector3(0f, 0f, -3f);
        yard.Rope.Force = 50f;      // a metre a step
        yard.Rope.BuildingTargetPosition = anchor;
        yard.Rope.CameraTargetRotation = Mathx.Euler(0f, 90f, 0f);
        // Raising the flag by hand starts a flight without a throw, so the anchor and the landing
        // rotation have to be set before it.
        yard.Rope.SetRope = true;

        var watch = yard.Watch();
        for (int i = 0; i < 12 && yard.Rope.SetRope; i++)
        {
            yard.Frame();
            // The frame that lands him also turns the effects off, so the checks for flight must
            // not run on it.
            if (!yard.Rope.SetRope) break;
            Assert.True(yard.Blur.enabled && yard.Rope.SpeedEffect!.activeSelf, "the blur and the speed lines while he flies");
            Assert.True(yard.Controller.isGrounded && yard.Controller.motionHeld);
            Assert.Equal(new Vector3(0f, 0f, -1f), hero.forward, new VectorNear(1e-5f));
            Assert.Equal(anchor, yard.Line.GetPosition(1));
            Assert.Equal(yard.Rope.LineStartPoint!.position, yard.Line.GetPosition(0), new VectorNear(1e-5f));
        }
        var steps = watch.Steps;
        // From 3 m out the steps leave 2, 1 and 0 m. At exactly 1 m he still flies, because the
        // test for arrival is strictly nearer than a metre and comes after the move.
        Assert.Equal([(true, 2f), (true, 1f), (false, 0f)], steps.Select(s => (s.Flying, s.Distance)));
        Assert.Equal([from + new Vector3(0f, 0f, -1f), from + new Vector3(0f, 0f, -2f), anchor + Vector3.UnitY], steps.Select(s => s.Position));
        Assert.Equal(Mathx.Euler(0f, 90f, 0f), steps[^1].Rotation, new RotationNear(1e-6f));
    }

    [Fact]
    public void A_flight_allocates_nothing_from_step_to_step()
    {
        // The tower's near face is at Z = −100, far enough that the flight outlasts the measured
        // frames.
        yard.Box("Tower", new Vector3(0f, 40f, -102f), new Vector3(40f, 80f, 4f));
        yard.Aim(new Vector3(0f, 25f, -100f));
        yard.ThrowAndRelease();
        yard.Advance(Player.HitDelaySeconds);
        Assert.True(yard.Rope.SetRope);
        var orbit = yard.Rope.GetComponent<Tovrin.Kits.Character.ThirdPersonCamera>()!;
        Assert.Equal(0, Tovrin.Engine.Tests.Core.Allocations.Steady(() => yard.Frames(30)));
        // If he had landed during the measurement, the zero would say nothing about flying, so the
        // flight is confirmed afterwards.
        Assert.True(yard.Rope.SetRope && orbit.pivotOffset.X > 1f, "still flying, the view over his shoulder");
    }

    [Theory]
    [InlineData(8f, true)]      // the roof is within reach above the struck point: he lands on it
    [InlineData(20f, false)]    // far below the roof: he comes off the wall clear of it and drops
    public void A_wall_struck_below_its_top_lands_him_on_the_roof_within_reach_or_clear_of_the_wall(float height, bool onRoof)
    {
        const float face = -12f;
        yard.Box("Building", new Vector3(0f, height / 2f, face - 5f), new Vector3(12f, height, 10f), "FreeClimb");
        // The strike is 6.5 m up: 1.5 m below the 8 m roof, but 13.5 m below the 20 m one.
        yard.Aim(new Vector3(0f, 6.5f, face));
        yard.ThrowAndRelease();
        yard.Advance(Player.HitDelaySeconds);
        Assert.Equal(face, yard.Rope.BuildingTargetPosition.Z, 1e-3f);
        while (yard.Rope.SetRope) yard.Frame();

        var hero = yard.Hero.transform;
        float radius = yard.Controller.characterController.radius;
        // The margin of one radius means his whole capsule is past the edge, over the roof in one
        // case and outside the wall in the other; closer in he would overlap the building.
        if (onRoof) Assert.True(hero.position.Z < face - radius && hero.position.Y >= height, $"on the roof at {hero.position}");
        else Assert.True(hero.position.Z >= face + radius, $"clear of the wall at {hero.position}");

        yard.Advance(3f);
        Assert.True(yard.Controller.isGrounded, "he stands");
        Assert.Equal(onRoof ? height : 0f, hero.position.Y, 0.1f);
        Assert.True(onRoof ? hero.position.Z < face - radius : hero.position.Z >= face + radius - 0.01f, $"and stays there, at {hero.position}");
    }

    [Fact]
    public void A_held_rope_button_carries_him_towards_the_last_anchor_and_letting_go_gives_him_back_his_legs()
    {
        var hero = yard.Hero.transform;
        // Nothing is thrown in this test, so the anchor is still at the origin and the pull runs
        // along −X from 8 m out.
        hero.position = new Vector3(8f, 0.05f, 0f);
        yard.Frames(3);
        var button = new GameObject("RopeButton").AddComponent<RopeButton>();
        button.CameraRaycast = yard.Rope;

        button.OnPointerDown(new Tovrin.Engine.UI.PointerEventData());
        yard.Advance(0.1f);
        Assert.True(hero.position.X < 6f, $"carried towards the origin, now at {hero.position}");
        button.OnPointerUp(new Tovrin.Engine.UI.PointerEventData());
        yard.Frames(2);
        float stopped = hero.position.X;
        Assert.False(yard.Rope.SetRope || yard.Controller.motionHeld);

        yard.Advance(0.5f);
        // X must not change after the release: the flight leaves no momentum behind, and he is not
        // lifted or moved as on a landing.
        Assert.Equal(stopped, hero.position.X, 1e-3f);
        Assert.True(yard.Controller.isGrounded);
    }

    [Fact]
    public void The_camera_switched_off_mid_flight_puts_the_rope_back_ready()
    {
        yard.Box("Wall", new Vector3(0f, 10f, -30f), new Vector3(20f, 20f, 2f));
        yard.Aim(new Vector3(0f, 8f, -29f));
        yard.ThrowAndRelease();
        yard.Advance(Player.HitDelaySeconds + 0.1f);
        Assert.True(yard.Rope.SetRope);

        // No frame runs before the checks, so the reset has to happen during the deactivation
        // itself; a camera that is off gets no further updates in which to do it.
        yard.Rope.gameObject.SetActive(false);
        Assert.True(yard.Rope.RopeButtonCanClick);
        Assert.False(yard.Rope.SetRope || yard.Controller.motionHeld || yard.Blur.enabled || yard.Rope.SpeedEffect!.activeSelf);
        Assert.Equal((Vector3.Zero, Vector3.Zero), (yard.Line.GetPosition(0), yard.Line.GetPosition(1)));

        yard.Rope.gameObject.SetActive(true);
        yard.Advance(2f);
        yard.Rope.ThrowRope();
        // A rope left marked busy would refuse this throw, so the running sequence shows that the
        // reset was complete.
        Assert.True(yard.Rope.IsSequenceRunning(nameof(Player.GenerateRope)), "and the next throw goes");
    }

    public void Dispose() => yard.Dispose();
}
