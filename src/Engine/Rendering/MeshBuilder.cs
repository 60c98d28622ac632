using System.Numerics;

namespace Tovrin.Engine.Rendering;

/// <summary>Collects flat-shaded faces (every face its own corners and normal) into a <see cref="Mesh"/>.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<int> indices = new();

    /// <summary>A quad whose corners run counter-clockwise seen from its front.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 uvA, Vector2 uvC)
    {
        var n = Normal(Vector3.Cross(c - a, d - b));
        int first = positions.Count;
        Add(a, n, uvA);
        Add(b, n, new Vector2(uvC.X, uvA.Y));
        Add(c, n, uvC);
        Add(d, n, new Vector2(uvA.X, uvC.Y));
        indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
    }

    /// <summary>A face of a box: centre, half-axes along its width and height (u × v points out).</summary>
    public void Face(Vector3 centre, Vector3 u, Vector3 v, Vector2 uvSize) =>
        Quad(centre - u - v, centre + u - v, centre + u + v, centre - u + v, Vector2.Zero, uvSize);

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector2 uvA, Vector2 uvB, Vector2 uvC)
    {
        var n = Normal(Vector3.Cross(b - a, c - a));
        int first = positions.Count;
        Add(a, n, uvA);
        Add(b, n, uvB);
        Add(c, n, uvC);
        indices.AddRange([first, first + 1, first + 2]);
    }

    /// <summary>
    /// Turns a profile (radius, height) from the bottom pole to the top one about the Y axis in
    /// <paramref name="segments"/> flat facets.
    /// </summary>
    public void Lathe(ReadOnlySpan<Vector2> profile, int segments)
    {
        for (int i = 0; i + 1 < profile.Length; i++)
        {
            float v0 = i / (float)(profile.Length - 1), v1 = (i + 1) / (float)(profile.Length - 1);
            for (int j = 0; j < segments; j++)
            {
                float u0 = j / (float)segments, u1 = (j + 1) / (float)segments;
                var a = Around(profile[i], u0);
                var b = Around(profile[i], u1);
                var c = Around(profile[i + 1], u1);
                var d = Around(profile[i + 1], u0);
                if (profile[i].X <= 0f) Triangle(a, c, d, new Vector2(u0, v0), new Vector2(u1, v1), new Vector2(u0, v1));
                else if (profile[i + 1].X <= 0f) Triangle(a, b, c, new Vector2(u0, v0), new Vector2(u1, v0), new Vector2(u1, v1));
                else Quad(a, b, c, d, new Vector2(u0, v0), new Vector2(u1, v1));
            }
        }
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name)
        {
            vertices = positions.ToArray(),
            normals = normals.ToArray(),
            uv = uvs.ToArray(),
            triangles = indices.ToArray(),
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    private static Vector3 Around(Vector2 profilePoint, float turn)
    {
        float angle = turn * MathF.Tau;
        return new Vector3(profilePoint.X * MathF.Sin(angle), profilePoint.Y, profilePoint.X * MathF.Cos(angle));
    }

    private static Vector3 Normal(Vector3 n) => n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;

    private void Add(Vector3 p, Vector3 n, Vector2 uv)
    {
        positions.Add(p);
        normals.Add(n);
        uvs.Add(uv);
    }
}
