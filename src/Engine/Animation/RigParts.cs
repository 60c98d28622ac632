using System.Numerics;
using Tovrin.Engine.Rendering;

namespace Tovrin.Engine.Animation;

/// <summary>
/// The meshes and plain-coloured materials figures are made of, shared by every figure of a runtime,
/// so a crowd uploads each part once and the renderer can draw alike parts together.
/// </summary>
internal sealed class RigParts
{
    private static readonly RuntimeLocal<RigParts> current = new();

    private readonly Dictionary<string, Mesh> meshes = new(StringComparer.Ordinal);
    private readonly Dictionary<Vector4, Material> materials = new();

    public static RigParts Current => current.Value ??= new RigParts();

    public Mesh Box(string part, Vector3 size) => Shared(part, () => Mesh.Box(size));

    public Mesh Sphere(string part, float radius) => Shared(part, () => Mesh.Sphere(radius));

    public Mesh Capsule(string part, float radius, float height) => Shared(part, () => Mesh.Capsule(radius, height));

    public Mesh Cylinder(string part, float radius, float height) => Shared(part, () => Mesh.Cylinder(radius, height));

    /// <summary>The rig's own material of that colour (never one a caller handed in, so none is changed behind its back).</summary>
    public Material Colour(Vector4 color)
    {
        if (!materials.TryGetValue(color, out var material))
        {
            material = new Material(color) { name = "Rig colour" };
            materials.Add(color, material);
        }
        return material;
    }

    private Mesh Shared(string part, Func<Mesh> make)
    {
        if (!meshes.TryGetValue(part, out var mesh))
        {
            mesh = make();
            mesh.name = "Rig " + part;
            meshes.Add(part, mesh);
        }
        return mesh;
    }
}
