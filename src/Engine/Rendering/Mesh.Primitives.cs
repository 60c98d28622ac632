using System.Numerics;

namespace Tovrin.Engine.Rendering;

public sealed partial class Mesh
{
    private const int RoundSegments = 12;
    private const int MaxRings = 32;

    /// <summary>
    /// A box centred on the origin. With <paramref name="uvMetres"/> above zero the texture repeats
    /// every that many metres on each face (window rows on a building); otherwise each face shows it once.
    /// </summary>
    public static Mesh Box(Vector3 size, float uvMetres = 0f)
    {
        var h = size * 0.5f;
        var b = new MeshBuilder();
        Vector2 Uv(float w, float hgt) => uvMetres > 0f ? new Vector2(w / uvMetres, hgt / uvMetres) : Vector2.One;
        b.Face(new Vector3(h.X, 0, 0), new Vector3(0, 0, -h.Z), new Vector3(0, h.Y, 0), Uv(size.Z, size.Y));
        b.Face(new Vector3(-h.X, 0, 0), new Vector3(0, 0, h.Z), new Vector3(0, h.Y, 0), Uv(size.Z, size.Y));
        b.Face(new Vector3(0, h.Y, 0), new Vector3(h.X, 0, 0), new Vector3(0, 0, -h.Z), Uv(size.X, size.Z));
        b.Face(new Vector3(0, -h.Y, 0), new Vector3(h.X, 0, 0), new Vector3(0, 0, h.Z), Uv(size.X, size.Z));
        b.Face(new Vector3(0, 0, h.Z), new Vector3(h.X, 0, 0), new Vector3(0, h.Y, 0), Uv(size.X, size.Y));
        b.Face(new Vector3(0, 0, -h.Z), new Vector3(-h.X, 0, 0), new Vector3(0, h.Y, 0), Uv(size.X, size.Y));
        return b.ToMesh("Box");
    }

    /// <summary>A flat quad on the XZ plane facing up, centred on the origin.</summary>
    public static Mesh Plane(float width, float depth)
    {
        var b = new MeshBuilder();
        b.Face(Vector3.Zero, new Vector3(width * 0.5f, 0, 0), new Vector3(0, 0, -depth * 0.5f), Vector2.One);
        return b.ToMesh("Plane");
    }

    /// <summary>A low-poly sphere centred on the origin.</summary>
    public static Mesh Sphere(float radius) => Sphere(radius, RoundSegments, 8);

    /// <summary>
    /// A sphere of <paramref name="segments"/> facets around and <paramref name="rings"/> from pole to
    /// pole (at least 3 and 2): fewer of both make the coarse copies drawn far away.
    /// </summary>
    public static Mesh Sphere(float radius, int segments, int rings)
    {
        rings = Math.Clamp(rings, 2, MaxRings);
        Span<Vector2> profile = stackalloc Vector2[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            float a = MathF.PI * i / rings - MathF.PI / 2f;
            profile[i] = new Vector2(i == 0 || i == rings ? 0f : radius * MathF.Cos(a), radius * MathF.Sin(a));
        }
        return Lathe(profile, segments, "Sphere");
    }

    /// <summary>A capsule along Y, <paramref name="height"/> tall including its round ends, centred on the origin.</summary>
    public static Mesh Capsule(float radius, float height) => Capsule(radius, height, RoundSegments, 4);

    /// <summary>A capsule of <paramref name="segments"/> facets around and <paramref name="capRings"/> rings on each round end (at least 3 and 1).</summary>
    public static Mesh Capsule(float radius, float height, int segments, int capRings)
    {
        capRings = Math.Clamp(capRings, 1, MaxRings);
        float half = MathF.Max(0f, height * 0.5f - radius);
        Span<Vector2> profile = stackalloc Vector2[capRings * 2 + 2];
        for (int i = 0; i <= capRings; i++)
        {
            float a = MathF.PI / 2f * i / capRings - MathF.PI / 2f;
            profile[i] = new Vector2(i == 0 ? 0f : radius * MathF.Cos(a), -half + radius * MathF.Sin(a));
            profile[profile.Length - 1 - i] = new Vector2(i == 0 ? 0f : radius * MathF.Cos(a), half - radius * MathF.Sin(a));
        }
        return Lathe(profile, segments, "Capsule");
    }

    /// <summary>A cylinder along Y with flat ends, centred on the origin.</summary>
    public static Mesh Cylinder(float radius, float height) => Cylinder(radius, height, RoundSegments);

    /// <summary>A cylinder of <paramref name="segments"/> facets around (at least 3).</summary>
    public static Mesh Cylinder(float radius, float height, int segments)
    {
        float h = height * 0.5f;
        ReadOnlySpan<Vector2> profile = [new(0, -h), new(radius, -h), new(radius, h), new(0, h)];
        return Lathe(profile, segments, "Cylinder");
    }

    /// <summary>A cone along Y, its base at −height/2 and its tip at +height/2.</summary>
    public static Mesh Cone(float radius, float height)
    {
        float h = height * 0.5f;
        ReadOnlySpan<Vector2> profile = [new(0, -h), new(radius, -h), new(0, h)];
        return Lathe(profile, RoundSegments, "Cone");
    }

    private static Mesh Lathe(ReadOnlySpan<Vector2> profile, int segments, string name)
    {
        var b = new MeshBuilder();
        b.Lathe(profile, Math.Clamp(segments, 3, 64));
        return b.ToMesh(name);
    }
}
