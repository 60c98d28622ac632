/*
 * Exercises StaticGeometry.Merge, which joins the static renderers under a root into larger meshes
 * by material and square of ground. Each test fills a City object with parts, merges them inside
 * the spawn callback, and inspects the renderers found under the returned object. The cases cover
 * grouping, the vertex limit, oversized meshes, baked poses including mirrored ones, and culling
 * of the results. Merge returns null when nothing was merged, so the result is checked or assumed
 * non-null before use.
 */
using System.Numerics;
using Tovrin.Engine.Rendering;

namespace Tovrin.Engine.Tests.Rendering;

public sealed class StaticGeometryTests
{
    private static List<MeshRenderer> Chunks(GameObject merged)
    {
        var list = new List<MeshRenderer>();
        merged.GetComponentsInChildren(list);
        return list;
    }

    private static GameObject City(RenderYard yard, Action<Transform> build) =>
        yard.Spawn("City", go => build(go.transform));

    /// <summary>
    /// The pose is local to the root, so moving the root moves the part. Pose, mesh and material
    /// are set before Merge runs, because Merge reads them then.
    /// </summary>
    private static MeshRenderer Part(Transform root, Mesh mesh, Material material, Vector3 position, Quaternion? rotation = null, Vector3? scale = null)
    {
        var go = new GameObject("Part");
        go.transform.SetParent(root, worldPositionStays: false);
        go.transform.localPosition = position;
        go.transform.localRotation = rotation ?? Quaternion.Identity;
        go.transform.localScale = scale ?? Vector3.One;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        return renderer;
    }

    [Fact]
    public void Renderers_merge_into_one_mesh_per_material_and_chunk_and_are_switched_off()
    {
        using var yard = new RenderYard();
        var brick = new Material { name = "Brick" };
        var glass = new Material { name = "Glass" };
        var box = Mesh.Box(Vector3.One);
        var parts = new List<MeshRenderer>();
        MeshRenderer? moving = null;
        GameObject? merged = null;
        City(yard, root =>
        {
            // With chunks of 50, x = 5 and 15 share a chunk and 105 falls in another. Two
            // materials in two chunks give the four merged meshes expected below.
            foreach (var x in new[] { 5f, 15f, 105f })
                foreach (var material in new[] { brick, glass })
                    parts.Add(Part(root, box, material, new Vector3(x, 0, 5)));
            moving = Part(root, box, brick, new Vector3(6, 0, 6));
            // Clearing isStatic must keep this part out of the merge, although its material and
            // chunk match the bricks beside it. The count of two boxes' vertices below would show
            // it if it were included.
            moving.isStatic = false;
            merged = StaticGeometry.Merge(root, 50f);
        });

        var chunks = Chunks(merged!);
        Assert.Equal(4, chunks.Count);
        Assert.Equal(2, chunks.Count(c => c.material == brick));
        Assert.Equal(2 * box.vertexCount, chunks.Single(c => c.material == brick && c.bounds.center.X < 50f).mesh!.vertexCount);
        Assert.Equal(box.vertexCount, chunks.Single(c => c.material == glass && c.bounds.center.X > 50f).mesh!.vertexCount);
        Assert.All(parts, p => Assert.False(p.enabled));
        Assert.True(moving!.enabled);
        // The merged object hangs beside the parts under the same parent, so it shares the root's
        // lifetime and pose.
        Assert.Same(merged!.transform.parent, parts[0].transform.parent);
    }

    [Fact]
    public void A_chunk_that_would_pass_the_vertex_limit_is_split()
    {
        using var yard = new RenderYard();
        // Two of these grids make 60000 vertices and a third would make 90000, past the limit. The
        // first chunk therefore closes at two and the third grid starts another.
        var big = Grid(30000);
        var material = new Material();
        GameObject? merged = null;
        City(yard, root =>
        {
            for (int i = 0; i < 3; i++) Part(root, big, material, new Vector3(i, 0, 0));
            merged = StaticGeometry.Merge(root, 100f);
        });
        var counts = Chunks(merged!).Select(c => c.mesh!.vertexCount).ToList();
        Assert.Equal([60000, 30000], counts);
        // Indices must be rebased for the mesh they land in. The second mesh would fail here if
        // its indices still counted on from the first.
        Assert.All(Chunks(merged!), c => Assert.True(c.mesh!.triangles.Max() < c.mesh.vertexCount));
    }

    [Fact]
    public void A_mesh_too_big_to_draw_is_left_unmerged_with_a_log_line()
    {
        using var yard = new RenderYard();
        // One vertex over the limit, rounded up to whole quads by Grid, so no split between parts
        // can make the mesh fit.
        var huge = Grid(Mesh.MaxVertices + 1);
        MeshRenderer? part = null;
        GameObject? merged = null;
        City(yard, root =>
        {
            part = Part(root, huge, new Material(), Vector3.Zero);
            merged = StaticGeometry.Merge(root, 100f);
        });
        Assert.Null(merged);
        // The part was not merged, so switching it off would make it vanish from the scene.
        Assert.True(part!.enabled);
        Assert.Contains(yard.Log, line => line.Contains("left unmerged"));
    }

    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(-1f, 1f, 1f)]
    [InlineData(2f, 0.5f, -3f)]
    public void Poses_are_baked_into_the_vertices_and_faces_still_face_out(float sx, float sy, float sz)
    {
        using var yard = new RenderYard();
        // Three different edge lengths make swapped axes show up in the vertex comparison.
        var box = Mesh.Box(new Vector3(1, 2, 3));
        var rotation = Mathx.Euler(20, 35, -10);
        MeshRenderer? part = null;
        GameObject? merged = null;
        City(yard, root =>
        {
            // The root stands away from the origin, so a merge that ignored the parent's pose
            // would put the vertices in the wrong place.
            root.position = new Vector3(100, 0, 0);
            part = Part(root, box, new Material(), new Vector3(4, 5, 6), rotation, new Vector3(sx, sy, sz));
            merged = StaticGeometry.Merge(root, 1000f);
        });
        var mesh = Chunks(merged!).Single().mesh!;
        var world = part!.transform.localToWorldMatrix;
        // Merged vertices must keep the source order, as they are compared index by index with the
        // world positions.
        for (int i = 0; i < box.vertexCount; i++)
            Assert.True(Vector3.Distance(Vector3.Transform(box.vertices[i], world), mesh.vertices[i]) < 1e-3f);
        // The box is centred on its own origin, so the part's position is the middle from which
        // outward is measured.
        var centre = part.transform.position;
        for (int t = 0; t < mesh.triangles.Length; t += 3)
        {
            var a = mesh.vertices[mesh.triangles[t]];
            var b = mesh.vertices[mesh.triangles[t + 1]];
            var c = mesh.vertices[mesh.triangles[t + 2]];
            // A negative scale on an odd number of axes mirrors the box and reverses its winding.
            // In the third case 2 × 0.5 × -3 is -3, so the merge has to turn the triangles round
            // for them to face out again.
            var face = Vector3.Cross(b - a, c - a);
            var outward = (a + b + c) / 3f - centre;
            Assert.True(Vector3.Dot(face, outward) > 0f, $"triangle {t / 3} faces inwards");
            // The stored normals must be turned along with the winding, or lighting would disagree
            // with the visible side.
            Assert.True(Vector3.Dot(face, mesh.normals[mesh.triangles[t]]) > 0f, $"triangle {t / 3}'s normal disagrees with its winding");
        }
        Assert.True(Vector3.Distance(centre, mesh.bounds.center) < 1e-3f);
    }

    [Fact]
    public void Merged_chunks_are_culled_one_by_one()
    {
        using var yard = new RenderYard();
        GameObject? merged = null;
        City(yard, root =>
        {
            var box = Mesh.Box(Vector3.One);
            var material = new Material();
            // Twenty boxes from -95 to 95 fall into four chunks of five, with none crossing a
            // border at -50, 0 or 50.
            for (int z = -95; z <= 95; z += 10) Part(root, box, material, new Vector3(0, 0, z));
            merged = StaticGeometry.Merge(root, 50f);
        });
        // The camera stands at the middle and looks along negative Z, so the two chunks behind it
        // must be culled while the two ahead stay visible.
        yard.Camera(new Vector3(0, 1, 0), -Vector3.UnitZ);
        yard.Frame();
        var chunks = Chunks(merged!);
        Assert.Equal(4, chunks.Count);
        Assert.Equal(2, chunks.Count(c => c.isVisible));
        Assert.All(chunks.Where(c => c.isVisible), c => Assert.True(c.bounds.center.Z < 0f));
    }

    /// <summary>A flat mesh of at least <paramref name="vertices"/> vertices in quads (a multiple of four).</summary>
    private static Mesh Grid(int vertices)
    {
        // Rounds up to whole quads: 30000 gives 7500 quads exactly, while 30001 gives 7501 and so
        // 30004 vertices.
        int quads = (vertices + 3) / 4;
        var positions = new Vector3[quads * 4];
        var triangles = new int[quads * 6];
        for (int q = 0; q < quads; q++)
        {
            // Lays the quads out 100 to a row. The integer division drops the remainder before the
            // conversion to float, so quad 150 stands at x = 50, z = 1.
            float x = q % 100, z = q / 100;
            positions[q * 4] = new Vector3(x, 0, z);
            positions[q * 4 + 1] = new Vector3(x + 1, 0, z);
            positions[q * 4 + 2] = new Vector3(x + 1, 0, z - 1);
            positions[q * 4 + 3] = new Vector3(x, 0, z - 1);
            // Both triangles wind counter-clockwise seen from above, so the normals computed below
            // point up.
            int[] quad = [q * 4, q * 4 + 1, q * 4 + 2, q * 4, q * 4 + 2, q * 4 + 3];
            quad.CopyTo(triangles, q * 6);
        }
        var mesh = new Mesh("Grid") { vertices = positions, triangles = triangles };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
