using System.Numerics;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.City;

/// <summary>Mesh makers the city and the gallery street share: window-textured buildings, tinted primitives and road paint.</summary>
public static class CityMeshes
{
    /// <summary>A building: the window texture repeats by storey and bay from a random bay, the roof is bare wall and a shade darker.</summary>
    public static Mesh Building(Vector3 size, Vector4 tint, Vector2 bayOffset)
    {
        var mesh = Mesh.Box(size, CityPlan.Storey * FacadeTexture.Bays);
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

    /// <summary>A mesh for the facade material that shows only its lit patch: a lamp head that glows.</summary>
    public static Mesh Glowing(Mesh mesh)
    {
        var uv = new Vector2[mesh.vertexCount];
        Array.Fill(uv, FacadeTexture.Glow);
        mesh.uv = uv;
        return Tinted(mesh, Vector4.One);
    }

    /// <summary>The same mesh with every vertex in <paramref name="tint"/>, for the shared white material.</summary>
    public static Mesh Tinted(Mesh mesh, Vector4 tint)
    {
        var colors = new Vector4[mesh.vertexCount];
        Array.Fill(colors, tint);
        mesh.colors = colors;
        return mesh;
    }

    /// <summary>A box of one colour.</summary>
    public static Mesh Box(Vector3 size, Vector4 tint) => Tinted(Mesh.Box(size), tint);

    /// <summary>Road paint along Z: dashes <paramref name="dash"/> long every <paramref name="every"/> metres over <paramref name="length"/>, centred.</summary>
    public static Mesh DashRow(float length, float dash, float every, float width, Vector4 tint)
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
        return Tinted(mesh, tint);
    }
}
