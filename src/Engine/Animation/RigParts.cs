using System.Numerics;
using Tovrin.Engine.Rendering;

namespace Tovrin.Engine.Animation;

/// <summary>
/// The meshes and plain-coloured materials figures are made of, shared by every figure of a runtime,
/// so a crowd uploads each part once and the renderer can draw alike parts together. Each part
/// also gets its coarser stand-ins once: a figure far away is a few pixels tall, and the facets
/// of its round limbs cost the most to draw of anything in a busy street.
/// </summary>
internal sealed class RigParts
{
    /// <summary>From here on (metres of the reference view, see <see cref="Camera.DetailDistance"/>) round parts have fewer facets…</summary>
    public const float CoarseFrom = 12f;

    /// <summary>…fewer still, and the eyes and nose, under half a pixel and flickering as the figure walks, are gone…</summary>
    public const float SilhouetteFrom = 60f;

    /// <summary>…and the trim (belt, badge, mask, neck), under half a pixel thick by then, is gone too.</summary>
    public const float TrimGoneFrom = 90f;

    private static readonly RuntimeLocal<RigParts> current = new();

    private readonly Dictionary<string, RigPart> parts = new(StringComparer.Ordinal);
    private readonly Dictionary<Vector4, Material> materials = new();

    /// <summary>How far out a part is drawn.</summary>
    public enum Reach
    {
        /// <summary>At every distance: part of the silhouette.</summary>
        Whole,

        /// <summary>Until the figure is a dozen pixels tall (belt, badge, mask, neck).</summary>
        Trim,

        /// <summary>Until the figure shrinks to its silhouette (the eyes and nose).</summary>
        Face,
    }

    public static RigParts Current => current.Value ??= new RigParts();

    public RigPart Box(string part, Vector3 size, Reach reach = Reach.Whole) =>
        Shared(part, reach, () => Mesh.Box(size), null, null);

    public RigPart Sphere(string part, float radius, Reach reach = Reach.Whole) =>
        Shared(part, reach, () => Mesh.Sphere(radius), () => Mesh.Sphere(radius, 10, 7), () => Mesh.Sphere(radius, 6, 4));

    public RigPart Capsule(string part, float radius, float height, Reach reach = Reach.Whole) =>
        Shared(part, reach, () => Mesh.Capsule(radius, height), () => Mesh.Capsule(radius, height, 8, 2), () => Mesh.Capsule(radius, height, 4, 1));

    public RigPart Cylinder(string part, float radius, float height, Reach reach = Reach.Whole) =>
        Shared(part, reach, () => Mesh.Cylinder(radius, height), () => Mesh.Cylinder(radius, height, 8), () => Mesh.Cylinder(radius, height, 4));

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

    private RigPart Shared(string part, Reach reach, Func<Mesh> make, Func<Mesh>? coarse, Func<Mesh>? silhouette)
    {
        if (!parts.TryGetValue(part, out var shared))
        {
            shared = new RigPart(Named(make(), part), Detail(part, reach, coarse, silhouette));
            parts.Add(part, shared);
        }
        return shared;
    }

    /// <summary>Boxes are already as plain as a shape gets; round parts come with a coarse and a silhouette mesh.</summary>
    private static MeshDetail? Detail(string part, Reach reach, Func<Mesh>? coarse, Func<Mesh>? silhouette)
    {
        if (reach == Reach.Face) return new MeshDetail(new DetailLevel(SilhouetteFrom, null));
        var gone = new DetailLevel(TrimGoneFrom, null);
        if (coarse == null || silhouette == null) return reach == Reach.Trim ? new MeshDetail(gone) : null;
        var near = new DetailLevel(CoarseFrom, Named(coarse(), part + " coarse"));
        var far = new DetailLevel(SilhouetteFrom, Named(silhouette(), part + " silhouette"));
        return reach == Reach.Trim ? new MeshDetail(near, far, gone) : new MeshDetail(near, far);
    }

    private static Mesh Named(Mesh mesh, string part)
    {
        mesh.name = "Rig " + part;
        return mesh;
    }
}
