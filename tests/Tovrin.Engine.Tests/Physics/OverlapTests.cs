/*
 * Runs one overlap query of radius 1.5 at the origin against boxes placed within reach, just out
 * of reach and far away, then repeats it with a layer mask that none of them matches. One result
 * list serves both calls, so what each call leaves in it is tested along with the returned count.
 */
using System.Numerics;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Tests.Core;

namespace Tovrin.Engine.Tests.Physics;

using Physics = Tovrin.Engine.Physics.Physics;

public sealed class OverlapTests
{
    [Fact]
    public void An_overlap_sphere_finds_what_it_touches_triggers_included_and_not_a_box_whose_corner_is_just_out_of_reach()
    {
        using var yard = RuntimeYard.WithStandardSystems();
        yard.StaticBox("Touching", new Vector3(1.9f, 0, 0), Vector3.One);
        yard.StaticBox("Zone", new Vector3(0, 0, 1.5f), Vector3.One, b => b.isTrigger = true);
        yard.Crate("Crate", new Vector3(0, 0, -1.5f), build: go => go.GetComponent<Rigidbody>()!.useGravity = false);
        // Its corner sits 0.1 m outside the sphere although its box overlaps the sphere's box.
        float corner = 1.5f / MathF.Sqrt(3f) + 0.5f + 0.1f / MathF.Sqrt(3f);
        yard.StaticBox("Corner", new Vector3(corner, corner, corner), Vector3.One);
        yard.StaticBox("Far", new Vector3(10, 0, 0), Vector3.One);
        // The null put in beforehand must be gone after the query, or reading c.name below would
        // throw.
        var found = new List<Collider> { null! };

        int count = Physics.OverlapSphere(Vector3.Zero, 1.5f, found);

        var names = found.Select(c => c.name).Order().ToArray();
        Assert.Equal(["Crate", "Touching", "Zone"], names);
        Assert.Equal(3, count);
        Assert.Equal(0, Physics.OverlapSphere(Vector3.Zero, 1.5f, found, Layers.Mask(5)));
        Assert.Empty(found);
    }
}
