/*
 * Checks collision callbacks and the contact between crates and moving kinematic bodies.
 * ContactLog components record what each object is told, so a test drops a body, runs enough
 * frames for the impact and then reads the lines and Collision values from both sides. The ride
 * test looks at positions instead, and Throwing stands in for a faulty handler on an object that
 * also carries a log.
 */
using System.Numerics;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Tests.Core;

namespace Tovrin.Engine.Tests.Physics;

public sealed class CollisionTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_landing_on_another_tells_both_with_the_impact_speed_point_and_normal(bool groundIsDynamic)
    {
        using var yard = RuntimeYard.WithStandardSystems();
        yard.Floor();
        GameObject ground;
        if (groundIsDynamic) ground = yard.Crate("Ground", new Vector3(0, 0.5f, 0), 50f, go => go.GetComponent<BoxCollider>()!.size = new Vector3(4, 1, 4)).gameObject;
        else ground = yard.StaticBox("Ground", new Vector3(0, 0.5f, 0), new Vector3(4, 1, 4)).gameObject;
        var groundLog = ground.AddComponent<ContactLog>();
        var ball = yard.Crate("Ball", new Vector3(0, 4.1f, 0), build: go => go.AddComponent<ContactLog>());
        var ballLog = ball.GetComponent<ContactLog>()!;

        yard.Frames(90);

        // One line over the whole fall and rest: enter is reported once and not in each step of
        // lasting contact. The ground's list is only searched, since a dynamic ground may also log
        // its own landing on the floor.
        Assert.Equal(["hit Ground"], ballLog.Lines);
        Assert.Contains("hit Ball", groundLog.Lines);
        var onBall = ballLog.Collisions[0];
        var onGround = groundLog.Collisions[groundLog.Lines.IndexOf("hit Ball")];
        // Dropped from 3 m above the surface: about 7.7 m/s at impact.
        Assert.InRange(onBall.relativeVelocity.Y, 7f, 8.2f);
        Assert.InRange(onGround.relativeVelocity.Y, -8.2f, -7f);
        // The normal points towards the body being told: up for the box, down for the ground.
        Assert.InRange(onBall.normal.Y, 0.9f, 1f);
        Assert.InRange(onGround.normal.Y, -1f, -0.9f);
        Assert.InRange(onBall.point.Y, 0.9f, 1.1f);
        Assert.Same(ground.GetComponent<BoxCollider>(), onBall.collider);
        Assert.Same(ball.GetComponent<BoxCollider>(), onGround.collider);
        Assert.Same(ball, onGround.rigidbody);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(12f, true)]
    public void A_crate_asleep_on_a_kinematic_car_rides_along_when_it_drives_off_slowly_and_drops_off_when_fast(float speed, bool dropsOff)
    {
        using var yard = RuntimeYard.WithStandardSystems();
        yard.Floor();
        var car = yard.Crate("Car", new Vector3(0, 0.75f, 0), build: go =>
        {
            go.GetComponent<BoxCollider>()!.size = new Vector3(4, 1.5f, 2);
            go.GetComponent<Rigidbody>()!.isKinematic = true;
        });
        var crate = yard.Crate("Crate", new Vector3(0, 2.05f, 0));
        yard.Frames(240);
        // Sleep is the point of the setup: a sleeping crate is not simulated, so the moving car
        // has to wake it.
        Assert.True(crate.IsSleeping());

        // Moved by its transform each frame, as traffic is.
        for (int i = 0; i < 60; i++)
        {
            car.transform.position += new Vector3(speed / 60f, 0, 0);
            yard.Frame();
        }
        yard.Frames(60);

        var at = crate.transform.position;
        if (dropsOff)
        {
            Assert.InRange(at.Y, 0.45f, 0.55f);
            // The car has gone speed metres and reaches 2 m behind its centre, so a crate further
            // back than that is off it.
            Assert.True(at.X < speed - 2f, $"at {at}");
        }
        else
        {
            Assert.InRange(at.Y, 1.95f, 2.05f);
            Assert.InRange(at.X, speed - 0.3f, speed + 0.05f);
        }
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_others_still_run()
    {
        using var yard = RuntimeYard.WithStandardSystems();
        var floor = yard.Floor();
        // The throwing handler is added before the log, so the log's line shows that the exception
        // did not end the round of callbacks.
        floor.gameObject.AddComponent<Throwing>();
        var log = floor.gameObject.AddComponent<ContactLog>();
        yard.Crate("Crate", new Vector3(0, 1, 0));

        yard.Frames(60);

        Assert.Equal(["hit Crate"], log.Lines);
        Assert.Contains(yard.Log, line => line.Contains("InvalidOperationException in Throwing on 'Floor'"));
    }

    private sealed class Throwing : Behaviour
    {
        protected internal override void OnCollisionEnter(Collision collision) => throw new InvalidOperationException("bad handler");
    }
}
