/*
 * Follows a throw from the ray's hit to the movement of the struck body, and also tests the rope's
 * own push, called directly. A case places a kinematic body, aims the yard's camera at it, throws,
 * and then advances frames past the wind-up and the hit delay. Whether the body was yanked is read
 * from isKinematic, which Target sets to true and a pull turns off. Game time is a global that one
 * test stops, so Dispose has to restore it.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Game.Actors;
using Tovrin.Game.Mission;

namespace Tovrin.Game.Tests.Rope;

using Player = Tovrin.Game.Hero.Player;

/// <summary>
/// A throw that meets a car, a gang car or the helicopter: the target's own answer yanks it, the rope
/// is drawn to the hit once, the gauge pays a fifth and the rope is ready again at once.
/// </summary>
public sealed class RopePullTests : IDisposable
{
    /// <summary>
    /// Straight ahead of the hero, who stands at the origin facing −Z; the camera behind him looks
    /// past his head to this point.
    /// </summary>
    private static readonly Vector3 TargetSpot = new(0f, 1f, -15f);

    /// <summary>
    /// xUnit makes a new test object for each case, so every case starts with its own gauge, line
    /// and log.
    /// </summary>
    private readonly RopeYard yard = new();

    public enum Answer { None, Car, GangCar, Helicopter }

    [Theory]
    [InlineData("Car", Answer.Car, true, true)]              // the car's answer sits above the struck body part
    [InlineData("Car", Answer.Car, false, true)]
    [InlineData("GangsterCar", Answer.GangCar, true, true)]
    [InlineData("Helicopter", Answer.Helicopter, false, true)]
    [InlineData("Helicopter", Answer.Helicopter, true, false)] // only the object carrying the flight answers, not its parts
    [InlineData("Car", Answer.None, false, false)]
    [InlineData("GangsterCar", Answer.Car, false, false)]     // the answer of another kind does not count
    public void A_target_answers_through_its_own_component_and_the_throw_pays_whatever_the_answer(string tag, Answer answer, bool onParent, bool yanked)
    {
        // With onParent the collider sits on a child, so the log names that child while the body
        // that moves belongs to its parent.
        var (body, hitPart) = Target(tag, answer, onParent);
        yard.Aim(TargetSpot);
        yard.ThrowAndRelease();
        Assert.Contains(yard.Log, line => line.StartsWith($"Rope: the throw met {hitPart.name} ({tag})"));
        Assert.True(body.isKinematic, "nothing moves during the coil's flight");

        yard.Advance(Player.HitDelaySeconds);
        // Without a matching answer the body stays kinematic, yet the checks below still expect
        // the cost and the ready rope.
        Assert.Equal(!yanked, body.isKinematic);
        Assert.True(yard.Rope.RopeButtonCanClick, "ready again at once");
        Assert.False(yard.Rope.SetRope || yard.Coil.activeSelf || yard.Animator.GetBool(Player.ThrowRopeParameter));
        Assert.Equal(1f - PlayUI.RopeThrowCost, yard.Gauge.fillAmount, 1e-5f);
        var hit = yard.Line.GetPosition(1);
        Assert.Equal(yard.Rope.LineStartPoint!.position, yard.Line.GetPosition(0), new VectorNear(1e-4f));
        // The box is 4 m deep and centred at z = −15, so the face towards the hero lies at −15 + 2
        // = −13.
        Assert.True(MathF.Abs(hit.Z - (TargetSpot.Z + 2f)) < 0.01f, $"the rope ends on the struck face, at {hit}");
    }

    [Fact]
    public void A_yanked_car_flies_at_the_hero_under_a_rope_drawn_once_to_where_it_was_struck_and_cleared_half_a_second_later()
    {
        var (body, _) = Target("Car", Answer.Car, onParent: true);
        yard.Aim(TargetSpot);
        yard.ThrowAndRelease();
        yard.Advance(Player.HitDelaySeconds);
        // Both ends are copied before the car moves; a line that followed the car would differ
        // from this pair later.
        var drawn = (yard.Line.GetPosition(0), yard.Line.GetPosition(1));
        var start = body.transform.position;

        yard.Advance(0.4f);
        var moved = body.transform.position - start;
        Assert.True(moved.Z > 1f && moved.Y > 0f, $"the car flies up and at the hero, moved {moved}");
        Assert.Equal(drawn, (yard.Line.GetPosition(0), yard.Line.GetPosition(1)));

        // 0.4 s and 0.15 s make 0.55 s, just past the half second after which the line is cleared.
        yard.Advance(0.15f);
        Assert.Equal((Vector3.Zero, Vector3.Zero), (yard.Line.GetPosition(0), yard.Line.GetPosition(1)));
        // A second throw straight away is taken.
        yard.Rope.ThrowRope();
        Assert.False(yard.Rope.RopeButtonCanClick);
    }

    [Fact]
    public void The_rope_s_own_push_throws_a_body_at_the_stored_target_now_or_a_second_of_real_time_later()
    {
        var crate = new GameObject("Crate");
        crate.transform.position = new Vector3(0f, 3f, -10f);
        crate.AddComponent<BoxCollider>().size = Vector3.One;
        var body = crate.AddComponent<Rigidbody>();
        body.mass = 100f;
        // Kinematic while the frames run, so the crate is still exactly ten metres from the target
        // when it is pushed.
        body.isKinematic = true;
        yard.Frames(2);
        // Non-zero ends make the later clearing to zero visible.
        yard.Line.SetPosition(0, Vector3.One);
        yard.Line.SetPosition(1, new Vector3(0f, 3f, -10f));

        yard.Rope.MoveTowardsPlayer(new Vector3(0f, 3f, 0f), crate);
        Assert.False(body.isKinematic);
        // Fifty newton-seconds for each of the ten metres, on a hundred kilograms.
        Assert.Equal(new Vector3(0f, 0f, 5f), body.velocity, new VectorNear(1e-3f));
        yard.Advance(0.45f);
        Assert.Equal(Vector3.One, yard.Line.GetPosition(0));
        yard.Advance(0.1f);
        Assert.Equal((Vector3.Zero, Vector3.Zero), (yard.Line.GetPosition(0), yard.Line.GetPosition(1)));

        // With game time stopped no physics step moves the crate, so a velocity can only come from
        // the delayed push, which runs on real time.
        Time.timeScale = 0f;
        body.velocity = Vector3.Zero;
        // Read again because the first push has carried the crate away from its starting place.
        var at = crate.transform.position;
        // Only the crate is passed, so the target is the one kept from the earlier
        // MoveTowardsPlayer call.
        yard.Rope.StartSequence(yard.Rope.Move, crate);
        yard.Rope.StartSequence(yard.Rope.StartClimb);
        // 0.95 s and then 0.1 s bracket the one-second delay from both sides.
        yard.Advance(0.95f);
        Assert.Equal(Vector3.Zero, body.velocity);
        Assert.NotEqual(1f, yard.Controller.MovementInput.Y);
        yard.Advance(0.1f);
        Assert.Equal((new Vector3(0f, 3f, 0f) - at) * Player.ImpulsePerMetre / body.mass, body.velocity, new VectorNear(1e-3f));
        Assert.Equal(1f, yard.Controller.MovementInput.Y);
    }

    /// <summary>A body tagged <paramref name="tag"/> with <paramref name="answer"/> on it, or on its parent with the collider on a child.</summary>
    private (Rigidbody Body, GameObject HitPart) Target(string tag, Answer answer, bool onParent)
    {
        var root = new GameObject("Target");
        root.transform.position = TargetSpot;
        var part = onParent ? new GameObject("Shell") : root;
        if (onParent) part.transform.SetParent(root.transform, false);
        // The tag goes on the object with the collider, while the body and the answer go on the
        // root; without onParent these are the same object.
        part.tag = tag;
        part.AddComponent<BoxCollider>().size = new Vector3(2f, 1.5f, 4f);
        var body = root.AddComponent<Rigidbody>();
        body.mass = 1400f;
        body.isKinematic = true;
        // Answer.None matches no case and leaves the target without an answering component.
        switch (answer)
        {
            case Answer.Car: root.AddComponent<MoveTowardsPlayer>(); break;
            case Answer.GangCar: root.AddComponent<WayPointsMovement>(); break;
            case Answer.Helicopter: root.AddComponent<HelicopterMoving>(); break;
        }
        yard.Frames(2);
        return (body, part);
    }

    public void Dispose()
    {
        // The push test ends with the scale at 0, which would freeze game time for whatever test
        // runs next.
        Time.timeScale = 1f;
        yard.Dispose();
    }
}
