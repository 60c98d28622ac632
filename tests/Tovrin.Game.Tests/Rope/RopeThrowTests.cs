/*
 * Checks the rope's throw from the click to its return, on a RopeYard with no target in the way.
 * The click cases set gauge, ground and readiness by hand, call ThrowRope and compare every
 * visible effect with the expected outcome. The miss cases aim at the sky and step through the
 * wind-up, the coil's flight and the return of rope and stick. Real time drives the rope and game
 * time drives the stick, so the tests change Time.timeScale to tell them apart, and Dispose sets
 * it back.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.Audio;

namespace Tovrin.Game.Tests.Rope;

using Player = Tovrin.Game.Hero.Player;

/// <summary>When a click throws the rope, what a refused click still does, and how a miss gives the rope back on real time.</summary>
public sealed class RopeThrowTests : IDisposable
{
    private readonly RopeYard yard = new();

    public static TheoryData<float, bool, bool, bool, bool> Clicks => new()
    {
        // gauge, on the ground, rope ready, thrown, forward input set to 1
        { 0.1f, true, true, false, false },      // exactly a tenth is not enough, and nothing at all happens
        { 0.1001f, true, true, true, false },    // a little above is (the throw itself then clears the input)
        { 1f, false, true, false, true },        // airborne: refused, though he is still asked to go forward
        { 1f, true, false, false, true },        // the rope still busy with the last throw
        { 0.05f, false, false, false, false },
    };

    /// <summary>
    /// The gauge is tested first: at a tenth or less even the forward input stays as it was, while
    /// above it a refused click still sets that input.
    /// </summary>
    [Theory]
    [MemberData(nameof(Clicks))]
    public void A_click_throws_only_from_the_ground_with_the_rope_ready_and_the_gauge_above_a_tenth(
        float gauge, bool grounded, bool ready, bool thrown, bool forwardSet)
    {
        yard.Gauge.fillAmount = gauge;
        yard.Aim(new Vector3(8f, 6f, -20f));
        yard.Controller.isGrounded = grounded;
        yard.Rope.RopeButtonCanClick = ready;
        // Neither value is 0 or 1, so cleared, set to forward and left alone can be told apart.
        yard.Controller.MovementInput = new Vector2(0.3f, -0.4f);
        var facing = yard.Hero.transform.rotation;

        yard.Rope.ThrowRope();

        // The ground status is compared only above a tenth, where the click gets far enough to
        // record it.
        if (gauge > 0.1f) Assert.Equal(grounded, yard.Rope.PlayerGroundStatus);
        Assert.Equal(thrown, yard.Rope.IsSequenceRunning(nameof(Player.GenerateRope)));
        Assert.Equal(thrown, yard.Sound.IsInvoking(nameof(SoundManager.RopeSoundEffect)));
        Assert.Equal(thrown, yard.Animator.GetBool(Player.ThrowRopeParameter));
        Assert.Equal(thrown, !yard.Stick.CanUseJoyStick);
        // A throw makes the rope busy; a refused click leaves the flag as the case set it.
        Assert.Equal(thrown ? false : ready, yard.Rope.RopeButtonCanClick);
        if (thrown)
        {
            Assert.Equal(Vector2.Zero, yard.Controller.MovementInput);
            // He turns to the camera's heading, upright.
            var forward = yard.Hero.transform.forward;
            var aim = yard.Camera.forward;
            Assert.Equal(0f, forward.Y, 1e-5f);
            Assert.Equal(Vector3.Normalize(aim with { Y = 0f }), forward, new VectorNear(1e-4f));
            return;
        }
        // A refusal changes at most the forward axis; the sideways 0.3 has to survive.
        Assert.Equal(new Vector2(0.3f, forwardSet ? 1f : -0.4f), yard.Controller.MovementInput);
        Assert.Equal(facing, yard.Hero.transform.rotation);
        // Two seconds outlast the wind-up and the coil's flight, so a throw started by mistake
        // would show in the gauge, coil, line or log.
        yard.Advance(2f);
        Assert.Equal(gauge, yard.Gauge.fillAmount);
        Assert.False(yard.Coil.activeSelf);
        Assert.Equal((Vector3.Zero, Vector3.Zero), (yard.Line.GetPosition(0), yard.Line.GetPosition(1)));
        Assert.True(yard.Log.Count == 0, string.Join("\n", yard.Log));
    }

    [Fact]
    public void A_miss_costs_nothing_and_gives_the_rope_back_a_second_of_real_time_later_while_the_stick_waits_for_game_time()
    {
        yard.Aim(new Vector3(0f, 60f, -40f));   // the open sky
        // Stopped before the click, so everything that happens until the scale returns to 1 is
        // timed by real time.
        Time.timeScale = 0f;
        yard.Rope.ThrowRope();
        // At 60 frames a second this is 29 frames, one short of the half-second wind-up; the next
        // 3 frames cross it.
        yard.Advance(0.48f);
        Assert.False(yard.Coil.activeSelf, "the coil waits for the wind-up");

        yard.Advance(0.05f);
        var coil = yard.Coil.transform;
        Assert.True(yard.Coil.activeSelf && yard.Rope.CanThrowRope);
        // In flight the coil hangs on no parent; the checks after its return expect it back under
        // SpiralParent, at that object's position.
        Assert.Null(coil.parent);
        Assert.Equal(yard.Camera.forward, coil.forward, new VectorNear(1e-4f));
        Assert.Contains("Rope: the throw met nothing", yard.Log);
        Assert.Equal(1f, coil.localScale.Z);   // it stretches in physics steps only, and game time stands still

        // About 1.03 s after the click: the coil is back after half a second of flight, but the
        // rope needs a full second from the miss.
        yard.Advance(0.5f);
        Assert.False(yard.Coil.activeSelf || yard.Rope.CanThrowRope);
        Assert.Same(yard.Rope.SpiralParent!.transform, coil.parent);
        Assert.Equal(yard.Rope.SpiralParent.transform.position, coil.position, new VectorNear(1e-5f));
        Assert.False(yard.Animator.GetBool(Player.ThrowRopeParameter));
        Assert.False(yard.Rope.RopeButtonCanClick, "not ready before a second after the miss");

        yard.Advance(0.5f);
        Assert.True(yard.Rope.RopeButtonCanClick);
        Assert.Equal(1f, yard.Gauge.fillAmount);
        Assert.False(yard.Stick.CanUseJoyStick, "the stick's two seconds are game time");

        // None of the stick's wait has passed yet, so its two seconds count from here: 1.9 s is
        // too short, 2.05 s is enough.
        Time.timeScale = 1f;
        yard.Advance(1.9f);
        Assert.False(yard.Stick.CanUseJoyStick);
        yard.Advance(0.15f);
        Assert.True(yard.Stick.CanUseJoyStick);
    }

    [Fact]
    public void The_coil_shoots_out_fast_then_slows_and_comes_back_to_its_resting_length()
    {
        yard.Aim(new Vector3(0f, 60f, -40f));
        yard.ThrowAndRelease();
        var lengths = new List<float>();
        // One length per frame until the rope hides the coil, so the last entry is its longest
        // stretch before the reset.
        while (yard.Coil.activeSelf)
        {
            lengths.Add(yard.Coil.transform.localScale.Z);
            yard.Frame();
        }
        Assert.True(lengths[^1] is > 70f and < 80f, $"stretched to {lengths[^1]}");
        // With 30 samples this compares the growth from index 0 to 3 with that from 27 to 29.
        float firstTenth = lengths[lengths.Count / 10] - lengths[0], lastTenth = lengths[^1] - lengths[lengths.Count * 9 / 10];
        Assert.True(firstTenth > 4f * lastTenth, "it slows as it stretches");
        Assert.Equal(new Vector3(1f, 1f, 1f), yard.Coil.transform.localScale);
    }

    public void Dispose()
    {
        // The miss test stops game time, and a failed check there would leave it stopped for later
        // tests.
        Time.timeScale = 1f;
        yard.Dispose();
    }
}
