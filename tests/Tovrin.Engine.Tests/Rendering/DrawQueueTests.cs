using System.Numerics;
using Tovrin.Engine.Rendering;
using Xunit;

namespace Tovrin.Engine.Tests.Rendering;

public sealed class DrawQueueTests
{
    private static readonly Texture2D Bricks = new(4, 4);

    /// <summary>
    /// Copies of one mesh, interleaved with copies of another as a crowd's body parts are, whose
    /// materials vary as <paramref name="variation"/> says: colour alone keeps them in one instanced
    /// run; emission, texture or the unlit switch split them, and a run too short is drawn one by one.
    /// </summary>
    [Theory]
    [InlineData(12, "colour", new[] { 12 }, 0)]
    [InlineData(16, "emission", new[] { 8, 8 }, 0)]
    [InlineData(16, "texture", new[] { 8, 8 }, 0)]
    [InlineData(12, "unlit", new[] { 6, 6 }, 0)]
    [InlineData(DrawQueue.MinInstances - 1, "colour", new int[0], DrawQueue.MinInstances - 1)]
    public void CopiesDifferingOnlyInColourShareOneRun(int copies, string variation, int[] runs, int singles)
    {
        using var yard = new RenderYard();
        var part = Mesh.Box(Vector3.One);
        var other = Mesh.Sphere(0.5f);
        var seen = new List<Renderer>();
        for (int i = 0; i < copies; i++)
        {
            var material = new Material(new Vector4(i / (float)copies, 0.5f, 0.2f, 1f));
            bool odd = i % 2 == 1;
            if (variation == "emission" && odd) material.emission = new Vector4(1f, 0.8f, 0.2f, 1f);
            if (variation == "texture" && odd) material.mainTexture = Bricks;
            if (variation == "unlit") material.unlit = i < copies / 2;
            seen.Add(Part(yard, part, material, i));
            seen.Add(Part(yard, other, new Material(), i));
        }

        var queue = new DrawQueue();
        queue.Fill(seen, seen.ConvertAll(renderer => renderer.DrawnMesh), Vector3.Zero, default, new Material());

        var partRuns = new List<int>();
        foreach (var run in queue.Runs)
        {
            var items = queue.Items(run);
            if (!ReferenceEquals(items[0].Mesh, part)) continue;
            foreach (var item in items) Assert.Same(part, item.Mesh);
            partRuns.Add(run.Count);
        }
        partRuns.Sort();
        Assert.Equal(runs, partRuns);
        int partSingles = 0;
        foreach (var item in queue.Solid) if (ReferenceEquals(item.Mesh, part)) partSingles++;
        Assert.Equal(singles, partSingles);
    }

    private static MeshRenderer Part(RenderYard yard, Mesh mesh, Material material, int i) =>
        yard.Spawn<MeshRenderer>($"{mesh.name}{i}", renderer =>
        {
            renderer.transform.position = new Vector3(i, 0f, -5f);
            renderer.mesh = mesh;
            renderer.material = material;
            renderer.isStatic = false;
        });
}
