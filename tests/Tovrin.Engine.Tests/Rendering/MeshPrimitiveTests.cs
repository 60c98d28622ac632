/*
 * Checks the built-in mesh shapes by their geometry instead of by listed vertices. The theory
 * builds closed solids from a table of factories and tests centre, size and array lengths, then
 * walks the triangles one at a time. The plane has no inside to face away from, so it gets its own
 * fact, together with the box's texture repeat.
 */
using System.Numerics;
using Tovrin.Engine.Rendering;

namespace Tovrin.Engine.Tests.Rendering;

public sealed class MeshPrimitiveTests
{
    /// <summary>
    /// Sizes are full extents: a radius of 0.5 expects 1, and the capsule's height of 2 includes
    /// its caps. The coarse rows use very low segment counts, which must still reach the full size.
    /// </summary>
    public static TheoryData<string, Func<Mesh>, Vector3> Shapes => new()
    {
        { "box", () => Mesh.Box(new Vector3(1, 2, 3)), new Vector3(1, 2, 3) },
        { "sphere", () => Mesh.Sphere(0.5f), new Vector3(1, 1, 1) },
        { "capsule", () => Mesh.Capsule(0.5f, 2f), new Vector3(1, 2, 1) },
        { "cylinder", () => Mesh.Cylinder(0.5f, 3f), new Vector3(1, 3, 1) },
        { "cone", () => Mesh.Cone(1f, 2f), new Vector3(2, 2, 2) },
        { "coarse sphere", () => Mesh.Sphere(0.5f, 4, 2), new Vector3(1, 1, 1) },
        { "coarse capsule", () => Mesh.Capsule(0.5f, 2f, 4, 1), new Vector3(1, 2, 1) },
        { "coarse cylinder", () => Mesh.Cylinder(0.5f, 3f, 4), new Vector3(1, 3, 1) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Closed_primitives_are_centred_and_every_face_turns_its_front_outwards(string name, Func<Mesh> make, Vector3 size)
    {
        var mesh = make();
        Assert.True(Vector3.Distance(Vector3.Zero, mesh.bounds.center) < 1e-4f, $"{name} is centred");
        Assert.True(Vector3.Distance(size, mesh.bounds.size) < 0.02f, $"{name} is {mesh.bounds.size}, not {size}");
        Assert.Equal(mesh.vertexCount, mesh.normals.Length);
        Assert.Equal(mesh.vertexCount, mesh.uv.Length);
        for (int t = 0; t < mesh.triangles.Length; t += 3)
        {
            var a = mesh.vertices[mesh.triangles[t]];
            var b = mesh.vertices[mesh.triangles[t + 1]];
            var c = mesh.vertices[mesh.triangles[t + 2]];
            // The cross product's length is twice the triangle's area. A triangle without area is
            // rejected first, since it has no direction for the two checks below.
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(face.LengthSquared() > 1e-12f, $"{name}: triangle {t / 3} has no area");
            // Counter-clockwise from outside: the winding's normal points away from the middle, as the stored normal does.
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f) > 0f, $"{name}: triangle {t / 3} faces inwards");
            // A dot product of 0.99 allows about 8 degrees between the face and its first corner's
            // normal, so normals smoothed across a coarse shape would fail.
            Assert.True(Vector3.Dot(Vector3.Normalize(face), mesh.normals[mesh.triangles[t]]) > 0.99f, $"{name}: triangle {t / 3} is not flat-shaded");
        }
    }

    [Fact]
    public void A_plane_faces_up_and_a_box_can_repeat_its_texture_by_the_metre()
    {
        var plane = Mesh.Plane(4f, 2f);
        Assert.All(plane.normals, n => Assert.Equal(Vector3.UnitY, n));
        var a = plane.vertices[plane.triangles[0]];
        var b = plane.vertices[plane.triangles[1]];
        var c = plane.vertices[plane.triangles[2]];
        Assert.True(Vector3.Cross(b - a, c - a).Y > 0f);
        Assert.Equal(new Vector3(4, 0, 2), plane.bounds.size);

        var wall = Mesh.Box(new Vector3(10, 6, 2), uvMetres: 2f);
        // At 2 metres per repeat, 10 metres of width gives U up to 5. The 6 metres of height give
        // V up to 3, read from the faces along Z, where V runs up the wall.
        Assert.Equal(5f, wall.uv.Max(uv => uv.X));
        Assert.Equal(3f, wall.uv.Where((_, i) => MathF.Abs(wall.normals[i].Z) > 0.5f).Max(uv => uv.Y));
    }
}
