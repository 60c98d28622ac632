/*
 * Changes bodies and colliders after the simulation has already taken them in, then checks that
 * later steps use the new state. Each test builds its scene, usually runs some frames so that the
 * bodies exist, makes the change, and runs enough further frames for the outcome to settle before
 * it reads poses, velocities or the log. The bench test changes nothing late and instead checks
 * that a body made of two parts comes to rest as one.
 */
using System.Numerics;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Tests.Core;

namespace Tovrin.Engine.Tests.Physics;

public sealed class RunTimeChangeTests
{
    [Theory]
    [InlineData(1f, 2f)]
    [InlineData(3f, 1f)]
    public void A_mass_changed_at_run_time_decides_how_a_collision_shares_the_speed(float targetMass, float expectedSpeed)
    {
        using var yard = RuntimeYard.WithStandardSystems();
        var bullet = yard.Crate("Bullet", new Vector3(-3, 0, 0), 1f, Weightless);
        var target = yard.Crate("Target", Vector3.Zero, 1f, Weightless);
        yard.Frame();

        // Both crates were created with mass 1 and have been through a frame, so the new mass has
        // to reach a body that already exists. The bullet brings momentum 1 * 4 = 4, giving 4 / (1
        // + 1) = 2 for a target of mass 1 and 4 / (1 + 3) = 1 for a target of mass 3.
        target.mass = targetMass;
        bullet.velocity = new Vector3(4, 0, 0);
        yard.Frames(90);

        // Without bounce the two leave the collision together, with the momentum the bullet brought.
        Assert.Equal(expectedSpeed, target.velocity.X, 1);
        Assert.Equal(expectedSpeed, bullet.velocity.X, 1);
    }

    [Fact]
    public void A_body_with_a_part_on_a_child_falls_and_rests_flat_with_both_parts_where_they_belong()
    {
        using var yard = RuntimeYard.WithStandardSystems();
        yard.Floor();
        Rigidbody? body = null;
        yard.Spawn("Bench", go =>
        {
            go.transform.position = new Vector3(0, 3, 0);
            go.AddComponent<BoxCollider>();
            var end = new GameObject("End");
            end.transform.SetParent(go.transform, false);
            // The second box sits 2 m to one side, so the body's centre of mass is not at its
            // transform's origin. Mixing up the two points would show as a shifted or tilted pose
            // at rest.
            end.transform.localPosition = new Vector3(2, 0, 0);
            end.AddComponent<BoxCollider>();
            body = go.AddComponent<Rigidbody>();
        });

        yard.Frames(180);

        Poses.Near(new Vector3(0, 0.5f, 0), body!.transform.position, 0.03f);
        Poses.Near(new Vector3(2, 0.5f, 0), yard.Runtime.Find("End")!.transform.position, 0.03f);
        Poses.SameRotation(Quaternion.Identity, body.transform.rotation, 1f);
    }

    [Fact]
    public void A_rigid_body_added_to_a_static_object_at_run_time_takes_its_collider_and_falls()
    {
        using var yard = RuntimeYard.WithStandardSystems();
        yard.Floor();
        var sign = yard.StaticBox("Sign", new Vector3(0, 4, 0), Vector3.One);
        yard.Frames(10);

        var body = sign.gameObject.AddComponent<Rigidbody>();
        yard.Frames(120);

        Assert.Same(body, sign.attachedRigidbody);
        Assert.InRange(sign.transform.position.Y, 0.45f, 0.52f);
        // Two bodies means the floor and the sign: the static form the sign had before must not
        // stay behind beside the new rigid body.
        Assert.Equal(2, yard.Runtime.GetSystem<PhysicsSystem>()!.BodyCount);
    }

    [Fact]
    public void Numbers_that_are_not_numbers_are_refused_with_a_log_line_and_the_world_goes_on()
    {
        using var yard = RuntimeYard.WithStandardSystems();
        yard.Floor();
        var box = yard.StaticBox("Box", new Vector3(0, 2, 0), Vector3.One);
        var car = yard.Crate("Car", new Vector3(4, 0.5f, 0), build: go => go.GetComponent<Rigidbody>()!.isKinematic = true);
        var crate = yard.Crate("Crate", new Vector3(-4, 2, 0));
        yard.Frames(3);

        // One bad value goes in through a collider property and one through a transform, because
        // the two are refused at different places and log different lines.
        box.size = new Vector3(float.NaN, 1, 1);
        car.transform.position = new Vector3(float.NaN, 0, 0);
        yard.Frames(60);

        Assert.Equal(Vector3.One, box.size);
        Assert.Contains(yard.Log, line => line.Contains("BoxCollider on 'Box': size") && line.Contains("old value is kept"));
        Assert.DoesNotContain(yard.Log, line => line.Contains("Exception"));
        // Sixty frames run with the bad pose in place, so a single line shows that the warning is
        // not repeated every frame.
        Assert.Single(yard.Log, line => line.Contains("'Car' has a position or rotation that is not a number"));
        Assert.InRange(crate.transform.position.Y, 0.45f, 0.52f);
        // The car is still found at x = 4, where it stood before the bad position was written.
        Assert.True(Tovrin.Engine.Physics.Physics.Raycast(new Vector3(4, 5, 0), -Vector3.UnitY, 10f, out var hit));
        Assert.Equal("Car", hit.collider.name);
    }

    /// <summary>
    /// Without gravity or friction, the contact along X is what changes the crates' speed, which
    /// keeps the momentum sum exact enough to check.
    /// </summary>
    private static void Weightless(GameObject go)
    {
        var body = go.GetComponent<Rigidbody>()!;
        body.useGravity = false;
        body.friction = 0f;
    }
}
