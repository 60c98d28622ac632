using System.Numerics;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.GamePlay;

/// <summary>The few meshes of the player's effects that the primitives do not give.</summary>
public static class PlayerMeshes
{
    /// <summary>
    /// A coiled rope: a tube wound in <paramref name="turns"/> turns of <paramref name="radius"/> from
    /// the origin along −Z for <paramref name="length"/> metres. Stretching its z scale pulls it out
    /// into a spring; the tube is made flat along the axis by <paramref name="stretch"/>, so that
    /// pulled out that far it is round again rather than a ribbon smeared along the coil.
    /// </summary>
    public static Mesh Coil(float radius = 0.18f, float length = 0.3f, float turns = 16f, float thickness = 0.03f, float stretch = 40f)
    {
        const int stepsPerTurn = 14, sides = 6;
        int steps = (int)MathF.Ceiling(turns * stepsPerTurn);
        var vertices = new Vector3[(steps + 1) * sides];
        var normals = new Vector3[vertices.Length];
        for (int i = 0; i <= steps; i++)
        {
            float along = i / (float)steps;
            float angle = along * turns * MathF.Tau;
            var centre = new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, -along * length);
            var outward = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
            for (int s = 0; s < sides; s++)
            {
                float around = s / (float)sides * MathF.Tau;
                float across = MathF.Cos(around), lengthwise = MathF.Sin(around);
                vertices[i * sides + s] = centre + (outward * across + Vector3.UnitZ * (lengthwise / stretch)) * thickness;
                normals[i * sides + s] = outward * across + Vector3.UnitZ * lengthwise;
            }
        }
        var triangles = new int[steps * sides * 6];
        int t = 0;
        for (int i = 0; i < steps; i++)
            for (int s = 0; s < sides; s++)
            {
                int a = i * sides + s, b = i * sides + (s + 1) % sides, c = a + sides, d = b + sides;
                triangles[t++] = a; triangles[t++] = c; triangles[t++] = b;
                triangles[t++] = b; triangles[t++] = c; triangles[t++] = d;
            }
        return Finish("Rope coil", vertices, normals, triangles, null);
    }

    /// <summary>
    /// A flat arrowhead standing in the XY plane, facing −Z and pointing along −Y, so that a turn of
    /// (90, heading, 0) lays it on the ground pointing along that heading (the player's icon on the map).
    /// </summary>
    public static Mesh FlatArrow(float size)
    {
        var vertices = new[]
        {
            new Vector3(0f, -size, 0f), new Vector3(-0.7f * size, 0.6f * size, 0f),
            new Vector3(0f, 0.25f * size, 0f), new Vector3(0.7f * size, 0.6f * size, 0f),
        };
        var normals = new[] { -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ };
        return Finish("Map arrow", vertices, normals, [0, 1, 2, 0, 2, 3], null);
    }

    /// <summary>
    /// A solid arrow, flat and wide so it reads from behind and above, pointing along −Z, its centre at
    /// the origin: <paramref name="top"/> on its upper face, <paramref name="rim"/> on its sides and underneath.
    /// </summary>
    public static Mesh SolidArrow(float length, float width, float thickness, Vector4 top, Vector4 rim)
    {
        float half = length / 2f, neck = -0.05f * length, shaft = 0.18f * width;
        Vector2[] outline =
        [
            new(0f, -half), new(-width / 2f, neck), new(-shaft, neck), new(-shaft, half),
            new(shaft, half), new(shaft, neck), new(width / 2f, neck),
        ];
        float up = thickness / 2f;
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var colours = new List<Vector4>();
        var triangles = new List<int>();
        void Face(Vector4 colour, params Vector3[] corners)
        {
            var normal = Vector3.Normalize(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));
            int first = vertices.Count;
            foreach (var corner in corners)
            {
                vertices.Add(corner);
                normals.Add(normal);
                colours.Add(colour);
            }
            for (int i = 1; i + 1 < corners.Length; i++) triangles.AddRange([first, first + i, first + i + 1]);
        }
        Vector3 At(Vector2 p, float y) => new(p.X, y, p.Y);
        // The head and the shaft, each convex, on the top face and (turned over) underneath.
        Face(top, At(outline[0], up), At(outline[1], up), At(outline[6], up));
        Face(top, At(outline[2], up), At(outline[3], up), At(outline[4], up), At(outline[5], up));
        Face(rim, At(outline[0], -up), At(outline[6], -up), At(outline[1], -up));
        Face(rim, At(outline[2], -up), At(outline[5], -up), At(outline[4], -up), At(outline[3], -up));
        for (int i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            Face(rim, At(a, -up), At(b, -up), At(b, up), At(a, up));
        }
        return Finish("Arrow", vertices.ToArray(), normals.ToArray(), triangles.ToArray(), colours.ToArray());
    }

    /// <summary>A mesh of coloured rectangles lying flat, each raised by its own height so later ones cover earlier ones.</summary>
    public static Mesh Rectangles(string name, IReadOnlyList<(Vector2 Min, Vector2 Max, float Height, Vector4 Colour)> rectangles)
    {
        var vertices = new Vector3[rectangles.Count * 4];
        var normals = new Vector3[vertices.Length];
        var colours = new Vector4[vertices.Length];
        var triangles = new int[rectangles.Count * 6];
        for (int i = 0; i < rectangles.Count; i++)
        {
            var (min, max, height, colour) = rectangles[i];
            int v = i * 4;
            vertices[v] = new Vector3(min.X, height, max.Y);
            vertices[v + 1] = new Vector3(max.X, height, max.Y);
            vertices[v + 2] = new Vector3(max.X, height, min.Y);
            vertices[v + 3] = new Vector3(min.X, height, min.Y);
            for (int k = 0; k < 4; k++)
            {
                normals[v + k] = Vector3.UnitY;
                colours[v + k] = colour;
            }
            int t = i * 6;
            triangles[t] = v; triangles[t + 1] = v + 1; triangles[t + 2] = v + 2;
            triangles[t + 3] = v; triangles[t + 4] = v + 2; triangles[t + 5] = v + 3;
        }
        return Finish(name, vertices, normals, triangles, colours);
    }

    private static Mesh Finish(string name, Vector3[] vertices, Vector3[] normals, int[] triangles, Vector4[]? colours)
    {
        var mesh = new Mesh(name)
        {
            vertices = vertices,
            normals = normals,
            uv = new Vector2[vertices.Length],
            triangles = triangles,
            colors = colours,
        };
        mesh.RecalculateBounds();
        return mesh;
    }
}
