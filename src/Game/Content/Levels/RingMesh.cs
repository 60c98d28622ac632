/*
 * Builds a torus by sweeping a small circle of points round a larger one in the XY plane, then
 * joining neighbouring points with two triangles per cell. Vertices are stored circle by circle,
 * and the triangle loop relies on that order to find them.
 */
using System.Numerics;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.Levels;

/// <summary>A ring standing upright (its hole along Z), for the glowing checkpoints.</summary>
internal static class RingMesh
{
    public static Mesh Torus(float radius, float thickness, int segments, int sides)
    {
        var vertices = new Vector3[segments * sides];
        var normals = new Vector3[vertices.Length];
        var uv = new Vector2[vertices.Length];
        for (int i = 0; i < segments; i++)
        {
            float u = i * MathF.Tau / segments;
            var around = new Vector3(MathF.Cos(u), MathF.Sin(u), 0f);
            for (int j = 0; j < sides; j++)
            {
                float v = j * MathF.Tau / sides;
                // At v = 0 this points away from the ring's middle, at a quarter turn along Z; it
                // is already unit length.
                var normal = around * MathF.Cos(v) + Vector3.UnitZ * MathF.Sin(v);
                int k = i * sides + j;
                vertices[k] = around * radius + normal * thickness;
                normals[k] = normal;
                uv[k] = new Vector2((float)i / segments, (float)j / sides);
            }
        }
        var triangles = new int[segments * sides * 6];
        int t = 0;
        for (int i = 0; i < segments; i++)
            for (int j = 0; j < sides; j++)
            {
                // The modulo joins the last circle and side to the first. With 28 segments and 8
                // sides, i = 27 and j = 7 give a = 223, b = 7, c = 0, d = 216.
                int a = i * sides + j, b = (i + 1) % segments * sides + j;
                int c = (i + 1) % segments * sides + (j + 1) % sides, d = i * sides + (j + 1) % sides;
                // Counter-clockwise seen from outside the tube.
                triangles[t++] = a; triangles[t++] = b; triangles[t++] = c;
                triangles[t++] = a; triangles[t++] = c; triangles[t++] = d;
            }
        var mesh = new Mesh("CheckPointRing") { vertices = vertices, normals = normals, uv = uv, triangles = triangles };
        mesh.RecalculateBounds();
        return mesh;
    }
}
