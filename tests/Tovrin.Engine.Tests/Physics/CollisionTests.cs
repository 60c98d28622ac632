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

        Assert.Equal(["hit Ground"], ballLog.Lines);
        Assert.Contains("hit Ball", groundLog.Lines);
        var onBall = ballLog.Collisions[0];
        var onGround = groundLog.Collisions[groundLog.Lines.IndexOf("hit Ball")];
        // Dropped from 3 m above the surface: about 7.7 m/s at impact.
        Assert.InRange(onBall.relativeVelocity.Y, 7f, 8.2f);
        Assert.InRange(onGround.relativeVelocity.Y, -8.2f, -7f);
        Assert.InRange(onBall.normal.Y, 0.9f, 1f);
        Assert.InRange(onGround.normal.Y, -1f, -0.9f);
        Assert.InRange(onBall.point.Y, 0.9f, 1.1f);
        Assert.Same(ground.GetComponent<BoxCollider>(), onBall.collider);
        Assert.Same(ball.GetComponent<BoxCollider>(), onGround.collider);
        Assert.Same(ball, onGround.rigidbody);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_others_still_run()
    {
        using var yard = RuntimeYard.WithStandardSystems();
        var floor = yard.Floor();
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
