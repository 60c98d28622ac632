using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tovrin.Engine.Rendering;

/// <summary>A mesh renderer queued for this camera, with its squared distance for sorting.</summary>
internal readonly record struct DrawItem(float DistanceSquared, Renderer Renderer, Mesh Mesh, Material Material)
{
    // Comparison delegates, not comparers: sorting a span with a comparer makes a new delegate every call.
    public static readonly Comparison<DrawItem> NearFirst = static (a, b) => a.DistanceSquared.CompareTo(b.DistanceSquared);
    public static readonly Comparison<DrawItem> FarFirst = static (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared);

    /// <summary>
    /// Puts copies of one mesh whose materials differ at most in colour next to each other: an
    /// instanced draw gives each copy its own colour, so a crowd's shirts and skins of every shade
    /// share one draw per body part.
    /// </summary>
    public static readonly Comparison<DrawItem> ByBatch = static (a, b) =>
    {
        int order = Identity(a.Mesh).CompareTo(Identity(b.Mesh));
        if (order != 0) return order;
        Material x = a.Material, y = b.Material;
        order = Identity(x.mainTexture).CompareTo(Identity(y.mainTexture));
        if (order != 0) return order;
        order = x.unlit.CompareTo(y.unlit);
        if (order != 0) return order;
        Vector4 p = x.emission, q = y.emission;
        order = p.X.CompareTo(q.X);
        if (order != 0) return order;
        order = p.Y.CompareTo(q.Y);
        return order != 0 ? order : p.Z.CompareTo(q.Z);
    };

    public bool SameBatch(in DrawItem other) => ReferenceEquals(Mesh, other.Mesh) && Material.DrawsLike(other.Material);

    private static int Identity(object? o) => o == null ? 0 : RuntimeHelpers.GetHashCode(o);
}
