/*
 * Checks which collider a ray reports, and where, as the scene around it is built, filtered,
 * switched off or resized. Each test builds its own yard, places colliders at round coordinates so
 * that the expected distance can be worked out by hand, and casts along one axis. Several tests
 * change an object and cast again, some after a frame and some at once, so they also pin down when
 * a change becomes visible to rays.
 */
using System.Numerics;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Tests.Core;

namespace Tovrin.Engine.Tests.Physics;

using Physics = Tovrin.Engine.Physics.Physics;

public sealed class RaycastTests
{
    [Fact]
    public void A_ray_reports_the_nearest_of_several_colliders_with_its_tag_point_normal_and_distance()
    {
        using var yard = RuntimeYard.WithStandardSystems();
        yard.StaticBox("Far", new Vector3(12, 0, 0), Vector3.One, b => b.tag = "Wall");
        yard.StaticBox("Near", new Vector3(5, 0, 0), Vector3.One, b => b.tag = "Car");
        yard.Spawn<SphereCollider>("Ball", s => { s.transform.position = new Vector3(8, 0, 0); s.radius = 1f; });

        // The direction has length 3, yet the distance must come back in world units: the near
        // face of the box at x = 5 is at 5 - 0.5 = 4.5, not at a third of that. The farthest box
        // is created first, so order of creation cannot produce the right answer by luck.
        Assert.True(Physics.Raycast(Vector3.Zero, new Vector3(3, 0, 0), 100f, out var hit));

        Assert.Equal("Near", hit.collider.name);
        Assert.Equal("Car", hit.collider.tag);
        Assert.Equal("Near", hit.transform.name);
        Assert.Null(hit.rigidbody);
        Assert.Equal(4.5f, hit.distance, 3);
        Assert.Equal(4.5f, hit.point.X, 3);
        Assert.Equal(-1f, hit.normal.X, 3);
        // A reach of 4.4 ends 0.1 short of that face, so the maximum distance has to be respected.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitX, 4.4f, out _));
    }

    [Theory]
    [InlineData("trigger")]
    [InlineData("ignore layer")]
    [InlineData("masked out")]
    public void A_ray_passes_through_triggers_ignored_layers_and_masked_layers_to_what_lies_behind(string kind)
    {
        using var yard = RuntimeYard.WithStandardSystems();
        yard.StaticBox("Behind", new Vector3(10, 0, 0), Vector3.One);
        yard.StaticBox("InFront", new Vector3(5, 0, 0), Vector3.One, b =>
        {
            if (kind == "trigger") b.isTrigger = true;
            if (kind == "ignore layer") b.gameObject.layer = Layers.IgnoreRaycast;
            if (kind == "masked out") b.gameObject.layer = 8;
        });

        // Only the masked case clears bit 8. The other two cast with the default layers, so there
        // the trigger flag or the object's own layer must be what lets the ray through.
        int mask = kind == "masked out" ? Layers.DefaultRaycastLayers & ~Layers.Mask(8) : Layers.DefaultRaycastLayers;
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, 100f, mask, out var hit));

        Assert.Equal("Behind", hit.collider.name);
    }

    [Fact]
    public void A_ray_that_starts_inside_a_collider_hits_what_is_beyond_it()
    {
        using var yard = RuntimeYard.WithStandardSystems();
        // This box spans -1 to 1 on each axis, so the ray starts at its centre and has to leave
        // through its far side without reporting it.
        yard.StaticBox("Around", Vector3.Zero, new Vector3(2, 2, 2));
        yard.StaticBox("Ahead", new Vector3(6, 0, 0), Vector3.One);

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, 100f, out var hit));

        Assert.Equal("Ahead", hit.collider.name);
    }

    [Theory]
    [InlineData("destroyed")]
    [InlineData("deactivated")]
    [InlineData("collider disabled")]
    public void A_body_whose_object_is_gone_is_gone_from_rays_and_comes_back_when_switched_on(string how)
    {
        using var yard = RuntimeYard.WithStandardSystems();
        yard.Floor();
        var crate = yard.Crate("Crate", new Vector3(0, 3, 0));
        var collider = crate.GetComponent<BoxCollider>()!;
        yard.Frame();
        // A hit before the change proves that the ray is aimed well, so the later miss can only
        // come from the switch-off.
        Assert.True(Physics.Raycast(new Vector3(0, 3, -5), Vector3.UnitZ, 10f, out var before));
        Assert.Equal("Crate", before.collider.name);

        switch (how)
        {
            case "destroyed": EngineObject.Destroy(crate.gameObject); break;
            case "deactivated": crate.gameObject.SetActive(false); break;
            default: collider.enabled = false; break;
        }
        yard.Frame();
        Assert.False(Physics.Raycast(new Vector3(0, 3, -5), Vector3.UnitZ, 10f, out _));

        if (how == "destroyed") return;
        if (how == "deactivated") crate.gameObject.SetActive(true);
        else collider.enabled = true;
        // No frame runs between switching the object back on and this ray, so the cast itself must
        // already see the returned collider.
        Assert.True(Physics.Raycast(new Vector3(0, 3, -5), Vector3.UnitZ, 10f, out var again));
        Assert.Equal("Crate", again.collider.name);
    }

    [Fact]
    public void Colliders_on_children_of_a_body_are_its_parts_placed_by_their_local_pose()
    {
        using var yard = RuntimeYard.WithStandardSystems();
        Rigidbody? body = null;
        yard.Spawn("Car", go =>
        {
            go.transform.position = new Vector3(0, 5, 0);
            go.transform.rotation = Mathx.Euler(0, 90, 0);
            go.AddComponent<BoxCollider>().size = new Vector3(2, 1, 4);
            var roof = new GameObject("Roof");
            roof.transform.SetParent(go.transform, false);
            // The parent's 90 degree yaw turns local Z into world X, so the offset (0, 1, 1)
            // becomes (1, 1, 0) and the roof's centre lands at (0, 5, 0) + (1, 1, 0) = (1, 6, 0).
            // An offset applied without the rotation would give (0, 6, 1).
            roof.transform.localPosition = new Vector3(0, 1, 1);
            roof.AddComponent<SphereCollider>().radius = 0.5f;
            body = go.AddComponent<Rigidbody>();
            body.isKinematic = true;
        });

        var roofCentre = yard.Runtime.Find("Roof")!.transform.position;
        Poses.Near(new Vector3(1, 6, 0), roofCentre);
        // The ray starts 5 m above the roof's centre and meets the top of the sphere at 6 + 0.5 =
        // 6.5.
        Assert.True(Physics.Raycast(roofCentre + new Vector3(0, 5, 0), -Vector3.UnitY, 10f, out var hit));

        Assert.Equal("Roof", hit.collider.name);
        Assert.Same(body, hit.rigidbody);
        Assert.Same(body, hit.collider.attachedRigidbody);
        Assert.Equal(roofCentre.Y + 0.5f, hit.point.Y, 3);
    }

    [Fact]
    public void A_collider_resized_at_run_time_is_hit_at_its_new_size()
    {
        using var yard = RuntimeYard.WithStandardSystems();
        var box = yard.StaticBox("Box", Vector3.Zero, Vector3.One);
        Assert.True(Physics.Raycast(new Vector3(-10, 0, 0), Vector3.UnitX, 20f, out var small));

        // The near face moves from x = -0.5 to x = -2, which shortens the distance from 9.5 to 8.
        // The second ray follows with no frame in between.
        box.size = new Vector3(4, 1, 1);
        Assert.True(Physics.Raycast(new Vector3(-10, 0, 0), Vector3.UnitX, 20f, out var large));

        Assert.Equal(9.5f, small.distance, 3);
        Assert.Equal(8f, large.distance, 3);
    }
}
