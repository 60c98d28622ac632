/*
 * Checks how forces, gravity and the kinematic switch act on a Rigidbody. Crates are spawned in a
 * yard with the standard systems, mostly without a floor, and Floating removes gravity and drag
 * where a speed must equal a hand calculation. Pusher adds a force from FixedUpdate, since the
 * lasting modes only make sense when repeated in each physics step.
 */
using System.Numerics;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Tests.Core;

namespace Tovrin.Engine.Tests.Physics;

public sealed class ForceTests
{
    [Fact]
    public void An_explosion_pushes_a_near_body_harder_than_a_far_one_and_leaves_those_beyond_its_reach_or_kinematic_alone()
    {
        using var yard = RuntimeYard.WithStandardSystems();
        var near = yard.Crate("Near", new Vector3(2, 0, 0), build: Floating);
        var far = yard.Crate("Far", new Vector3(6, 0, 0), build: Floating);
        var beyond = yard.Crate("Beyond", new Vector3(20, 0, 0), build: Floating);
        var kinematic = yard.Crate("Kinematic", new Vector3(0, 0, 3), build: go => go.GetComponent<Rigidbody>()!.isKinematic = true);

        foreach (var body in new[] { near, far, beyond, kinematic })
            body.AddExplosionForce(10f, Vector3.Zero, 10f, 0f, ForceMode.Impulse);

        // The push fades evenly with the distance to the body's centre: 10 · (1 - 2/10) = 8 for
        // the near one and 10 · (1 - 6/10) = 4 for the far one, on 1 kg each. No frame has run
        // yet, so an impulse must show in the velocity at once.
        Poses.Near(new Vector3(8, 0, 0), near.velocity);
        Poses.Near(new Vector3(4, 0, 0), far.velocity);
        Assert.Equal(Vector3.Zero, beyond.velocity);
        Assert.Equal(Vector3.Zero, kinematic.velocity);
        yard.Frames(30);
        Assert.True(near.transform.position.X - 2 > far.transform.position.X - 6);
        Assert.Equal(20f, beyond.transform.position.X, 4);
        Assert.Equal(new Vector3(0, 0, 3), kinematic.transform.position);
    }

    [Fact]
    public void The_upward_modifier_lifts_what_the_blast_throws()
    {
        using var yard = RuntimeYard.WithStandardSystems();
        var body = yard.Crate("Crate", new Vector3(2, 0, 0), build: Floating);

        body.AddExplosionForce(10f, Vector3.Zero, 10f, 2f, ForceMode.Impulse);

        // The modifier lowers the point the push comes from by 2 m, so the crate is thrown at 45
        // degrees. The strength still follows the real distance of 2 m: 8 / √2 = 5.657 on each
        // axis.
        Poses.Near(new Vector3(5.657f, 5.657f, 0), body.velocity, 0.01f);
    }

    /// <summary>
    /// Force and Impulse are divided by the 2 kg mass, the other two are not. The lasting modes add
    /// up over 50 steps of 0.02 s, so one second of 1 m/s² gives 1 m/s.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 2f, 1f)]           // 2 N on 2 kg in each step for a second
    [InlineData(ForceMode.Acceleration, 1f, 1f)]    // 1 m/s² for a second, whatever the mass
    [InlineData(ForceMode.Impulse, 1f, 0.5f)]       // 1 N·s once, on 2 kg
    [InlineData(ForceMode.VelocityChange, 0.5f, 0.5f)]
    public void Each_force_mode_gives_the_speed_it_promises(ForceMode mode, float push, float expectedSpeed)
    {
        using var yard = RuntimeYard.WithStandardSystems();
        var body = yard.Crate("Crate", Vector3.Zero, 2f, Floating);
        var pusher = yard.Spawn<Pusher>("Pusher", p => { p.Body = body; p.Mode = mode; p.Push = new Vector3(push, 0, 0); });

        // A second of game time: 50 fixed steps, the push added in each (or in the first only, for the instant modes).
        yard.Frames(61);

        // Counting the steps first separates a wrong number of physics steps from a wrong force.
        Assert.Equal(50, pusher.Steps);
        Assert.Equal(expectedSpeed, body.velocity.X, 3);
    }

    [Fact]
    public void A_body_switched_from_kinematic_to_dynamic_falls_and_its_transform_follows()
    {
        using var yard = RuntimeYard.WithStandardSystems();
        yard.Floor();
        var body = yard.Crate("Crate", new Vector3(0, 5, 0), build: go => go.GetComponent<Rigidbody>()!.isKinematic = true);
        yard.Frames(30);
        Assert.Equal(5f, body.transform.position.Y, 4);

        body.isKinematic = false;
        // Half a second of fall is about 1.2 m, so the crate is seen in mid-air before it comes to
        // rest with its centre half a metre above the floor.
        yard.Frames(30);
        float falling = body.transform.position.Y;
        yard.Frames(120);

        Assert.InRange(falling, 2f, 4.5f);
        Assert.InRange(body.transform.position.Y, 0.45f, 0.52f);
    }

    [Fact]
    public void A_body_without_gravity_floats_and_gets_it_back_at_run_time()
    {
        using var yard = RuntimeYard.WithStandardSystems();
        var body = yard.Crate("Crate", new Vector3(0, 5, 0), build: go => go.GetComponent<Rigidbody>()!.useGravity = false);
        yard.Frames(60);
        Assert.Equal(5f, body.transform.position.Y, 3);

        body.useGravity = true;
        // A second of free fall is about 4.9 m, from 5 down to nearly 0; the bound of 1 leaves
        // room for drag.
        yard.Frames(60);

        Assert.True(body.transform.position.Y < 1f);
    }

    [Fact]
    public void The_worlds_gravity_can_be_changed_and_starts_at_earths()
    {
        using var yard = RuntimeYard.WithStandardSystems();
        // Gravity is static and shared by all tests, so this has to be read before it is changed:
        // a value left behind elsewhere would show here.
        Assert.Equal(new Vector3(0, -9.81f, 0), Tovrin.Engine.Physics.Physics.gravity);
        var body = yard.Crate("Crate", new Vector3(0, 10, 0), build: go => go.GetComponent<Rigidbody>()!.drag = 0f);

        // The crate already exists, so the new value must reach bodies that were created under the
        // old one.
        Tovrin.Engine.Physics.Physics.gravity = new Vector3(0, -1, 0);
        yard.Frames(61);

        // Half of 1 m/s² times a second squared, less the one step Jitter takes to start the fall.
        Assert.InRange(10f - body.transform.position.Y, 0.45f, 0.5f);
        Assert.InRange(body.velocity.Y, -1f, -0.95f);
    }

    /// <summary>
    /// Passed as the build callback of Crate, which runs it after adding the Rigidbody, so the
    /// lookup finds one. With no drag a speed once given stays constant.
    /// </summary>
    private static void Floating(GameObject go)
    {
        var body = go.GetComponent<Rigidbody>()!;
        body.useGravity = false;
        body.drag = 0f;
    }

    /// <summary>Pushes a body in each fixed step: every step for the lasting modes, in the first only for the instant ones.</summary>
    private sealed class Pusher : Behaviour
    {
        public Rigidbody? Body;
        public ForceMode Mode;
        public Vector3 Push;
        public int Steps;

        protected internal override void FixedUpdate()
        {
            Steps++;
            bool lasting = Mode is ForceMode.Force or ForceMode.Acceleration;
            // The limit of 50 steps keeps the total push at one second even if more steps run.
            if (Steps <= 50 && (lasting || Steps == 1)) Body!.AddForce(Push, Mode);
        }
    }
}
