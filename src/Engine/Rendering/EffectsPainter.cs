/*
 * Feeds quads vertex by vertex into raylib's batch. DrawBlobs binds the disc texture and flushes
 * before and after, which keeps its quads apart from other drawing; DrawLines binds nothing and
 * leaves its quads queued for a later flush. Both return 0 for an empty list and otherwise 1, even
 * when every entry was skipped.
 */
using System.Numerics;
using Raylib_cs;

namespace Tovrin.Engine.Rendering;

/// <summary>
/// The effects that are quads made each frame and batched by raylib: shadow blobs on the ground,
/// camera-facing line bands, and particle billboards (see-through ones first, then the glowing ones).
/// </summary>
internal sealed partial class EffectsPainter(GpuCache cache)
{
    private readonly Texture2D dot = SoftTextures.Dot(32, 1.6f);
    private readonly Texture2D disc = SoftTextures.Dot(64, 0.8f);

    public int DrawBlobs(IReadOnlyList<ShadowBlob> blobs, Camera camera)
    {
        if (blobs.Count == 0) return 0;
        var frustum = new Frustum(camera.ViewProjection);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(cache.GetTexture(disc).Id);
        Rlgl.Begin((int)DrawMode.Quads);
        for (int i = 0; i < blobs.Count; i++)
        {
            var blob = blobs[i];
            var centre = blob.transform.position + blob.offset;
            float r = blob.radius;
            if (r <= 0f || !frustum.Intersects(new Bounds(centre, new Vector3(2f * r, 0.1f, 2f * r)))) continue;
            Rlgl.CheckRenderBatchLimit(4);
            // Clamping keeps the cast within a byte: 0.5 becomes 127 and 1.2 becomes 255.
            Rlgl.Color4ub(0, 0, 0, (byte)(Math.Clamp(blob.darkness, 0f, 1f) * 255f));
            Corner(centre + new Vector3(-r, 0, -r), 0, 0);
            Corner(centre + new Vector3(-r, 0, r), 0, 1);
            Corner(centre + new Vector3(r, 0, r), 1, 1);
            Corner(centre + new Vector3(r, 0, -r), 1, 0);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        return 1;
    }

    public int DrawLines(List<LineRenderer> lines, Vector3 eye)
    {
        if (lines.Count == 0) return 0;
        Rlgl.Begin((int)DrawMode.Quads);
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var (a, b) = line.WorldPoints;
            var along = b - a;
            if (along.LengthSquared() < 1e-10f) continue;
            // Square to both the line and the sight line to its middle, so the band's flat side
            // turns to the eye.
            var side = Vector3.Cross(along, eye - (a + b) * 0.5f);
            // With the eye on the line itself there is no sideways direction to normalise.
            if (side.LengthSquared() < 1e-12f) continue;
            // Half a unit long, so a width of 0.2 puts each edge 0.1 from the line.
            side = Vector3.Normalize(side) * 0.5f;
            Rlgl.CheckRenderBatchLimit(4);
            var start = Colors.ToColor(line.startColor);
            var end = Colors.ToColor(line.endColor);
            Vertex(a - side * line.startWidth, start);
            Vertex(a + side * line.startWidth, start);
            Vertex(b + side * line.endWidth, end);
            Vertex(b - side * line.endWidth, end);
        }
        Rlgl.End();
        return 1;
    }

    /// <summary>
    /// rlgl stores the current texture coordinate and colour with each vertex, so both must be set
    /// before it.
    /// </summary>
    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static void Vertex(Vector3 p, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
