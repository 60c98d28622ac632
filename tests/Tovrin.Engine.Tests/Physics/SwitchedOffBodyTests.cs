using System.Numerics;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Tests.Core;

namespace Tovrin.Engine.Tests.Physics;

/// <summary>
/// A rigid body whose object is switched off leaves the world and comes back as it was (the game keeps
/// its traffic this way), and the round trip builds nothing once its body and shapes exist.
/// </summary>
public sealed class SwitchedOffBodyTests
{
    [Fact]
    public void A_body_switched_off_is_out_of_the_world_and_back_on_falls_lands_and_is_hit_by_rays_as_before()
    {
        using var yard = RuntimeYard.WithStandardSystems();
        yard.Floor();
        var body = Bench(yard, new Vector3(0, 6, 0));
        yard.Frames(20);
        float falling = body.velocity.Y;
        Assert.True(falling < -1f);

        body.gameObject.SetActive(false);
        yard.Frames(30);
        Assert.False(Tovrin.Engine.Physics.Physics.Raycast(new Vector3(0, 20, 0), -Vector3.UnitY, 19f, out _));
        Assert.False(Tovrin.Engine.Physics.Physics.Raycast(new Vector3(2, 20, 0), -Vector3.UnitY, 19f, out _));

        body.gameObject.SetActive(true);
        yard.Frame();
        // It takes up the fall it had, and both its parts stop rays again.
        Assert.Equal(falling, body.velocity.Y, 0.5f);
        Assert.True(Tovrin.Engine.Physics.Physics.Raycast(new Vector3(2, 20, 0), -Vector3.UnitY, 30f, out var part));
        Assert.Equal("End", part.collider.name);
        yard.Frames(180);
        Poses.Near(new Vector3(0, 0.5f, 0), body.transform.position, 0.03f);
        Poses.Near(new Vector3(2, 0.5f, 0), yard.Runtime.Find("End")!.transform.position, 0.03f);
    }

    [Fact]
    public void Switching_off_and_on_and_between_kinematic_and_dynamic_allocates_nothing_once_done_before()
    {
        using var yard = RuntimeYard.WithStandardSystems();
        yard.Floor();
        var body = Bench(yard, new Vector3(0, 0.5f, 0));
        yard.Frames(10);

        void RoundTrip()
        {
            body.gameObject.SetActive(false);
            yard.Frames(2);
            body.gameObject.SetActive(true);
            yard.Frames(2);
            body.isKinematic = true;
            yard.Frames(2);
            body.isKinematic = false;
            yard.Frames(2);
        }

        Assert.Equal(0, Allocations.Steady(RoundTrip));
        Assert.True(Tovrin.Engine.Physics.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, 10f, out var hit));
        Assert.Equal("Bench", hit.collider.name);
    }

    [Fact]
    public void A_body_destroyed_while_switched_off_lets_go_of_its_jitter_body()
    {
        using var yard = RuntimeYard.WithStandardSystems();
        yard.Floor();
        var physics = yard.Runtime.GetSystem<PhysicsSystem>()!;
        // Counted after the queued changes are applied (reading the body count applies them).
        int JitterBodies() => physics.BodyCount >= 0 ? physics.World.RigidBodies.Count : 0;
        int before = JitterBodies();
        var body = Bench(yard, new Vector3(0, 3, 0));
        yard.Frames(2);
        body.gameObject.SetActive(false);
        yard.Frames(2);
        Assert.Equal(before + 1, JitterBodies());

        EngineObject.Destroy(body.gameObject);
        yard.Frames(2);

        Assert.Equal(before, JitterBodies());
    }

    /// <summary>A box with a second box on a child 2 m along X, so one of its shapes sits off the body's centre.</summary>
    private static Rigidbody Bench(RuntimeYard yard, Vector3 at)
    {
        Rigidbody? body = null;
        yard.Spawn("Bench", go =>
        {
            go.transform.position = at;
            go.AddComponent<BoxCollider>();
            var end = new GameObject("End");
            end.transform.SetParent(go.transform, false);
            end.transform.localPosition = new Vector3(2, 0, 0);
            end.AddComponent<BoxCollider>();
            body = go.AddComponent<Rigidbody>();
        });
        return body!;
    }
}
