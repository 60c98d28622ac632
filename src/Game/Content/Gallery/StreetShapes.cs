using System.Numerics;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.Gallery;

/// <summary>The street's meshes: each building its own box, everything else shared and coloured by its vertices.</summary>
public sealed class StreetShapes
{
    /// <summary>One bay of the facade texture is this many metres wide and tall (a storey).</summary>
    public const float BayMetres = 3.5f;

    public Mesh Ground { get; } = Tinted(Mesh.Plane(1400f, 1400f), new Vector4(0.33f, 0.34f, 0.37f, 1f));
    public Mesh Pavement { get; } = Tinted(Mesh.Box(new Vector3(StreetLayout.Block, StreetLayout.Kerb, StreetLayout.Block)), new Vector4(0.8f, 0.79f, 0.76f, 1f));
    public Mesh Lawn { get; } = Tinted(Mesh.Plane(14f, 14f), new Vector4(0.47f, 0.66f, 0.36f, 1f));
    public Mesh Trunk { get; } = Tinted(Mesh.Box(new Vector3(0.35f, 2.4f, 0.35f)), new Vector4(0.45f, 0.32f, 0.22f, 1f));
    public Mesh Crown { get; } = Tinted(Mesh.Cone(1.7f, 4f), new Vector4(0.3f, 0.55f, 0.3f, 1f));
    public Mesh Pole { get; } = Tinted(Mesh.Box(new Vector3(0.16f, 5.6f, 0.16f)), new Vector4(0.25f, 0.27f, 0.3f, 1f));
    public Mesh LampHead { get; } = Mesh.Box(new Vector3(0.7f, 0.22f, 0.7f));
    public Mesh Dashes { get; } = Tinted(DashRow(StreetLayout.Pitch, 3f, 8f, 0.18f), new Vector4(0.95f, 0.95f, 0.9f, 1f));

    /// <summary>A building: the window texture repeats by storey and bay from a random bay, the roof is bare wall and a shade darker.</summary>
    public static Mesh Building(Vector3 size, Vector4 tint, Vector2 bayOffset)
    {
        var mesh = Mesh.Box(size, BayMetres * FacadeTexture.Bays);
        var uv = mesh.uv;
        var normals = mesh.normals;
        var colors = new Vector4[uv.Length];
        for (int i = 0; i < uv.Length; i++)
        {
            bool flat = MathF.Abs(normals[i].Y) > 0.5f;
            uv[i] = flat ? FacadeTexture.BareWall : uv[i] + bayOffset / FacadeTexture.Bays;
            colors[i] = flat ? tint * new Vector4(0.78f, 0.78f, 0.8f, 1f) : tint;
        }
        mesh.uv = uv;
        mesh.colors = colors;
        mesh.name = "Building";
        return mesh;
    }

    private static Mesh Tinted(Mesh mesh, Vector4 tint)
    {
        var colors = new Vector4[mesh.vertexCount];
        Array.Fill(colors, tint);
        mesh.colors = colors;
        return mesh;
    }

    /// <summary>Road paint along Z: dashes <paramref name="dash"/> long every <paramref name="every"/> metres over <paramref name="length"/>, centred.</summary>
    private static Mesh DashRow(float length, float dash, float every, float width)
    {
        int count = (int)(length / every);
        var vertices = new Vector3[count * 4];
        var normals = new Vector3[count * 4];
        var triangles = new int[count * 6];
        float w = width * 0.5f;
        for (int i = 0; i < count; i++)
        {
            float z0 = -length * 0.5f + i * every + (every - dash) * 0.5f, z1 = z0 + dash;
            vertices[i * 4] = new Vector3(-w, 0, z1);
            vertices[i * 4 + 1] = new Vector3(w, 0, z1);
            vertices[i * 4 + 2] = new Vector3(w, 0, z0);
            vertices[i * 4 + 3] = new Vector3(-w, 0, z0);
            for (int k = 0; k < 4; k++) normals[i * 4 + k] = Vector3.UnitY;
            int[] quad = [i * 4, i * 4 + 1, i * 4 + 2, i * 4, i * 4 + 2, i * 4 + 3];
            quad.CopyTo(triangles, i * 6);
        }
        var mesh = new Mesh("Dashes") { vertices = vertices, normals = normals, uv = new Vector2[count * 4], triangles = triangles };
        mesh.RecalculateBounds();
        return mesh;
    }
}
