using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.City;

/// <summary>
/// Folds the fixed parts of a factory-built car (body, cabin, roof, bumpers, lamps, a patrol
/// car's band and the base of its light bar) into one vertex-coloured mesh on one white material, shared by every
/// car of the same paint, so a car costs one draw plus its wheels (which spin, so stay apart, and
/// are drawn together for all cars). Lamps keep a brighter colour in place of their glow.
/// </summary>
internal sealed class CarBodyBaker
{
    private static readonly string[] Folded =
    [
        "Body", "Cabin", "Roof", "FrontBumper", "RearBumper", "HeadlightLeft", "HeadlightRight", "TaillightLeft", "TaillightRight",
        "Band", "LightBar",
    ];

    private readonly Dictionary<Material, Mesh> bodies = new();
    private readonly List<(Mesh Mesh, Material Material, Matrix4x4 Pose)> parts = new();

    public Material White { get; } = new(Vector4.One) { name = "CarBody" };

    /// <summary>Replaces the car's fixed parts by one "Body" child; <paramref name="paint"/> names the shared mesh.</summary>
    public void Fold(GameObject car, Material paint)
    {
        parts.Clear();
        var fold = new List<GameObject>();
        for (int c = 0; c < car.transform.childCount; c++)
        {
            var child = car.transform.GetChild(c);
            if (Array.IndexOf(Folded, child.name) < 0 || child.GetComponent<MeshRenderer>() is not { mesh: { } mesh, material: { } material }) continue;
            var pose = Matrix4x4.CreateScale(child.localScale) * Matrix4x4.CreateFromQuaternion(child.localRotation) * Matrix4x4.CreateTranslation(child.localPosition);
            parts.Add((mesh, material, pose));
            fold.Add(child.gameObject);
        }
        if (parts.Count == 0) return;
        if (!bodies.TryGetValue(paint, out var body)) bodies[paint] = body = Bake(paint.name);
        foreach (var part in fold) EngineObject.Destroy(part);
        var go = new GameObject("Body");
        go.transform.SetParent(car.transform, false);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = body;
        renderer.material = White;
        renderer.isStatic = false;
    }

    private Mesh Bake(string name)
    {
        int vertexCount = 0, indexCount = 0;
        foreach (var part in parts)
        {
            vertexCount += part.Mesh.vertexCount;
            indexCount += part.Mesh.triangles.Length;
        }
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var colors = new Vector4[vertexCount];
        var triangles = new int[indexCount];
        int v = 0, t = 0;
        foreach (var (mesh, material, pose) in parts)
        {
            var tint = Vector4.Min(Vector4.One, material.color + material.emission * 0.5f) with { W = 1f };
            var source = mesh.vertices;
            var sourceNormals = mesh.normals;
            foreach (int index in mesh.triangles) triangles[t++] = v + index;
            for (int i = 0; i < source.Length; i++, v++)
            {
                vertices[v] = Vector3.Transform(source[i], pose);
                normals[v] = Vector3.Normalize(Vector3.TransformNormal(sourceNormals[i], pose));
                colors[v] = tint;
            }
        }
        var baked = new Mesh($"CarBody {name}") { vertices = vertices, normals = normals, uv = new Vector2[vertexCount], triangles = triangles, colors = colors };
        baked.RecalculateBounds();
        return baked;
    }
}
