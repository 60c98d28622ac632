using System.Numerics;
using Tovrin.Engine.Rendering;

namespace Tovrin.Engine.Tests.Rendering;

public sealed class FrustumCornersTests
{
    /// <summary>Looking along the diagonal between east and north, 100 m deep: its far right corner lies near x = 143.3, z = 1.9.</summary>
    private static Camera Diagonal(RenderYard yard) =>
        yard.Camera(Vector3.Zero, Vector3.Normalize(new Vector3(1f, 0f, -1f)), c => c.farClipPlane = 100f);

    [Fact]
    public void A_box_beside_the_far_corner_passes_the_planes_and_is_left_out_of_the_draw()
    {
        using var yard = new RenderYard();
        var camera = Diagonal(yard);
        var beside = yard.Box(new Vector3(160f, 0f, 0f), name: "Beside");
        beside.transform.localScale = new Vector3(30f, 2f, 60f);
        var ahead = yard.Box(new Vector3(50f, 0f, -50f), name: "Ahead");
        yard.Frame();

        // The planes alone let it through: this is the box the corners are for.
        Assert.True(new Frustum(camera.ViewProjection).Intersects(beside.bounds));
        var corners = new FrustumCorners(camera.ViewProjection);
        Assert.True(corners.Separated(beside.bounds));

        var queue = new DrawQueue();
        queue.Fill(camera.Seen, camera.SeenMeshes, camera.transform.position, corners, new Material());
        var drawn = new List<string>();
        foreach (var item in queue.Solid) drawn.Add(item.Renderer.name);
        Assert.Equal(["Ahead"], drawn);
    }

    /// <summary>
    /// Whatever reaches into the view volume is never left out: small boxes round points all through
    /// it (corners, edges and middle; perspective, and a turned top-down map), and boxes holding the eye or the whole volume.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Nothing_inside_the_view_is_ever_separated(bool map)
    {
        using var yard = new RenderYard();
        var camera = map
            ? yard.Camera(new Vector3(10f, 50f, -5f), -Vector3.UnitY, c =>
            {
                c.orthographic = true;
                c.orthographicSize = -120f;
                c.farClipPlane = 100f;
            }, up: -Vector3.UnitZ)
            : Diagonal(yard);
        var corners = new FrustumCorners(camera.ViewProjection);
        Matrix4x4.Invert(camera.ViewProjection, out var inverse);
        var random = new Random(7);
        for (int i = 0; i < 2000; i++)
        {
            // Points at clip coordinates drawn from the whole cube, its faces and corners included.
            var clip = new Vector4(Pick(random, -1f, 1f), Pick(random, -1f, 1f), Pick(random, 0f, 1f), 1f);
            var world = Vector4.Transform(clip, inverse);
            var point = new Vector3(world.X, world.Y, world.Z) / world.W;
            Assert.False(corners.Separated(new Bounds(point, new Vector3(0.01f))), $"a box at {point} inside the view");
        }
        Assert.False(corners.Separated(new Bounds(camera.transform.position, Vector3.One)));
        Assert.False(corners.Separated(new Bounds(camera.transform.position, new Vector3(1000f))));
        Assert.False(default(FrustumCorners).Separated(new Bounds(new Vector3(1e6f), Vector3.One)));
    }

    private static float Pick(Random random, float low, float high) => random.Next(4) switch
    {
        0 => low,
        1 => high,
        _ => low + (float)random.NextDouble() * (high - low),
    };
}
