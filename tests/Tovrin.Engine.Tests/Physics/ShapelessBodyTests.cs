/*
 * Covers rigid bodies that have no collider of their own to simulate: one beside a character
 * controller, and one with nothing at all. In the first case the controller moves the object and
 * the body only reports the resulting speed, whatever its kinematic flag says. In the second the
 * body keeps its pose and velocity untouched until a collider is added, and then joins the
 * simulation with them. The hero tests share one builder and steer through the walker's wished
 * velocity, which is applied on each fixed step.
 */
using System.Numerics;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Tests.Core;

namespace Tovrin.Engine.Tests.Physics;

using Physics = Tovrin.Engine.Physics.Physics;

public sealed class ShapelessBodyTests
{
    /// <summary>
    /// Allowance for the gap between the feet and the floor; the height checks accept up to twice
    /// this value, 0.04 m.
    /// </summary>
    private const float Skin = 0.02f;

    /// <summary>A walker on a capsule with a rigid body beside it, as the game's hero is built.</summary>
    private static (Walker Hero, Rigidbody Body) Hero(RuntimeYard yard, bool kinematic, Action<GameObject>? build = null)
    {
        // The body is captured from inside the build callback, because the spawn call hands back
        // only the game object.
        Rigidbody? body = null;
        var hero = yard.Spawn("Hero", go =>
        {
            go.transform.position = new Vector3(0, 0.05f, 0);
            go.AddComponent<CharacterController>();
            go.AddComponent<Walker>();
            body = go.AddComponent<Rigidbody>();
            body.isKinematic = kinematic;
            build?.Invoke(go);
        }).GetComponent<Walker>()!;
        return (hero, body!);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rigid_body_beside_a_controller_leaves_the_pose_to_the_controller_and_reads_its_speed(bool kinematic)
    {
        using var yard = RuntimeYard.WithStandardSystems();
        yard.Floor();
        var (hero, body) = Hero(yard, kinematic);
        yard.Frames(30);
        Assert.True(hero.Controller.isGrounded);
        Assert.InRange(hero.transform.position.Y, 0f, 2 * Skin);

        hero.Wish = new Vector3(3, 0, 0);
        yard.Frames(30);
        // Nothing has set this velocity; it has to be derived from the way the controller moved
        // the object.
        Poses.Near(new Vector3(3, 0, 0), body.velocity, 0.05f);
        // An impulse this large would throw a simulated body into the air, so the height check
        // below shows that it has no effect on the pose.
        body.AddForce(new Vector3(0, 400, 0), ForceMode.Impulse);

        // The game freezes and frees him by the flag alone; the pose stays the controller's either way.
        body.isKinematic = !kinematic;
        yard.Frames(30);

        Assert.Equal(!kinematic, body.isKinematic);
        Assert.True(hero.Controller.isGrounded);
        Assert.InRange(hero.transform.position.Y, 0f, 2 * Skin);
        // Thirty frames before the flag is flipped and thirty after it, at 3 m/s, add up to 3 m,
        // so the flip must not cost any movement.
        Assert.InRange(hero.transform.position.X, 2.9f, 3.01f);
        Poses.Near(new Vector3(3, 0, 0), body.velocity, 0.05f);
        Assert.DoesNotContain(yard.Log, line => line.Contains("no collider"));
    }

    [Fact]
    public void A_part_under_such_a_body_goes_where_the_character_goes_and_does_not_stand_in_its_way()
    {
        using var yard = RuntimeYard.WithStandardSystems();
        yard.Floor();
        var (hero, _) = Hero(yard, kinematic: false, go =>
        {
            // A pack on his back, its front face touching the capsule.
            var pack = new GameObject("Pack");
            pack.transform.SetParent(go.transform, false);
            // With a depth of 0.3 the pack spans 0.4 to 0.7 along Z. The outer face at 0.7 is
            // where the ray from z = 5 must hit it after the walk.
            pack.transform.localPosition = new Vector3(0, 1.2f, 0.55f);
            pack.AddComponent<BoxCollider>().size = new Vector3(0.6f, 0.6f, 0.3f);
        });
        yard.Frames(30);

        hero.Wish = new Vector3(3, 0, -1);
        yard.Frames(60);

        var at = hero.transform.position;
        Assert.InRange(at.X, 2.9f, 3.01f);
        Assert.InRange(at.Z, -1.01f, -0.95f);
        Assert.InRange(at.Y, 0f, 2 * Skin);
        Assert.True(hero.Controller.isGrounded);
        Assert.True(Physics.Raycast(new Vector3(at.X, at.Y + 1.2f, 5), -Vector3.UnitZ, 10f, out var hit));
        Assert.Equal("Pack", hit.collider.name);
        Assert.Equal(at.Z + 0.7f, hit.point.Z, 2);
    }

    [Fact]
    public void A_rigid_body_with_no_collider_is_not_simulated_until_it_gets_one_and_the_log_says_so_once()
    {
        using var yard = RuntimeYard.WithStandardSystems();
        yard.Floor();
        var body = yard.Spawn<Rigidbody>("Marker", rb => rb.transform.position = new Vector3(0, 5, 0));
        yard.Frames(60);
        // The comparison is exact: a single step of gravity would already break it.
        Assert.Equal(new Vector3(0, 5, 0), body.transform.position);

        body.transform.position = new Vector3(-2, 6, 0);
        body.velocity = new Vector3(2, 0, 0);
        body.AddForce(new Vector3(0, 10, 0), ForceMode.Impulse);
        yard.Frames(30);

        Assert.Equal(new Vector3(-2, 6, 0), body.transform.position);
        // The velocity reads back as it was set, so neither gravity nor the upward impulse has
        // been added to it.
        Assert.Equal(new Vector3(2, 0, 0), body.velocity);
        Assert.False(body.IsSleeping());
        Assert.Single(yard.Log, line => line.Contains("Rigidbody on 'Marker' has no collider"));

        // Given a collider it joins the simulation with the speed it was given, and falls.
        body.gameObject.AddComponent<SphereCollider>();
        yard.Frames(2);
        Assert.InRange(body.velocity.X, 1.9f, 2.01f);
        yard.Frames(120);
        Assert.InRange(body.transform.position.Y, 0.45f, 0.52f);
        // It set out from x = -2, so passing 1 means that it kept its sideways speed through the
        // fall.
        Assert.True(body.transform.position.X > 1f);
        Assert.Single(yard.Log, line => line.Contains("has no collider"));
    }
}
