using System.Numerics;

namespace Tovrin.Engine.Rendering;

/// <summary>
/// Triangles on the CPU: positions, normals, texture coordinates, optional vertex colours and the
/// index list. The renderer uploads a mesh to the GPU the first time it is drawn (on the main
/// thread) and frees the GPU copy once the mesh is no longer used. Assign an array again after
/// changing it in place, so the next draw uploads the new data.
/// </summary>
public sealed partial class Mesh
{
    /// <summary>Raylib indexes vertices with 16 bits, so one mesh holds at most this many.</summary>
    public const int MaxVertices = 65535;

    private Vector3[] vertexArray = [];
    private Vector3[] normalArray = [];
    private Vector2[] uvArray = [];
    private Vector4[]? colorArray;
    private int[] triangleArray = [];

    public Mesh(string name = "Mesh") => this.name = name;

    public string name { get; set; }

    public Vector3[] vertices
    {
        get => vertexArray;
        set { vertexArray = value ?? []; Changed(); }
    }

    /// <summary>One per vertex; flat shading keeps separate vertices per face.</summary>
    public Vector3[] normals
    {
        get => normalArray;
        set { normalArray = value ?? []; Changed(); }
    }

    public Vector2[] uv
    {
        get => uvArray;
        set { uvArray = value ?? []; Changed(); }
    }

    /// <summary>Per-vertex tint multiplied with the material colour; null means white.</summary>
    public Vector4[]? colors
    {
        get => colorArray;
        set { colorArray = value; Changed(); }
    }

    /// <summary>Three vertex indices per triangle, counter-clockwise seen from the front.</summary>
    public int[] triangles
    {
        get => triangleArray;
        set { triangleArray = value ?? []; Changed(); }
    }

    public int vertexCount => vertexArray.Length;

    /// <summary>The local box around the vertices (<see cref="RecalculateBounds"/> after changing them).</summary>
    public Bounds bounds { get; set; }

    /// <summary>Counts changes, so the renderer knows when its GPU copy is out of date.</summary>
    internal int Version { get; private set; } = 1;

    /// <summary>The GPU copy, owned by the window's renderer that made it.</summary>
    internal GpuMesh? Gpu { get; set; }

    public void RecalculateBounds()
    {
        if (vertexArray.Length == 0)
        {
            bounds = default;
            return;
        }
        var min = vertexArray[0];
        var max = min;
        for (int i = 1; i < vertexArray.Length; i++)
        {
            min = Vector3.Min(min, vertexArray[i]);
            max = Vector3.Max(max, vertexArray[i]);
        }
        bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Face normals for every triangle corner (right for flat-shaded meshes whose faces share no vertices).</summary>
    public void RecalculateNormals()
    {
        var result = new Vector3[vertexArray.Length];
        for (int t = 0; t + 2 < triangleArray.Length; t += 3)
        {
            int a = triangleArray[t], b = triangleArray[t + 1], c = triangleArray[t + 2];
            var n = Vector3.Cross(vertexArray[b] - vertexArray[a], vertexArray[c] - vertexArray[a]);
            result[a] += n;
            result[b] += n;
            result[c] += n;
        }
        for (int i = 0; i < result.Length; i++)
            result[i] = result[i].LengthSquared() > 0f ? Vector3.Normalize(result[i]) : Vector3.UnitY;
        normals = result;
    }

    private void Changed() => Version++;

    public override string ToString() => $"Mesh '{name}' ({vertexCount} vertices, {triangleArray.Length / 3} triangles)";
}
