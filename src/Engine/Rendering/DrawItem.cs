using System.Runtime.CompilerServices;

namespace Tovrin.Engine.Rendering;

/// <summary>A mesh renderer queued for this camera, with its squared distance for sorting.</summary>
internal readonly record struct DrawItem(float DistanceSquared, Renderer Renderer, Mesh Mesh, Material Material)
{
    // Comparison delegates, not comparers: sorting a span with a comparer makes a new delegate every call.
    public static readonly Comparison<DrawItem> NearFirst = static (a, b) => a.DistanceSquared.CompareTo(b.DistanceSquared);
    public static readonly Comparison<DrawItem> FarFirst = static (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared);

    /// <summary>Puts copies of the same mesh with the same material next to each other.</summary>
    public static readonly Comparison<DrawItem> ByMeshAndMaterial = static (a, b) =>
    {
        int byMesh = RuntimeHelpers.GetHashCode(a.Mesh).CompareTo(RuntimeHelpers.GetHashCode(b.Mesh));
        return byMesh != 0 ? byMesh : RuntimeHelpers.GetHashCode(a.Material).CompareTo(RuntimeHelpers.GetHashCode(b.Material));
    };

    public bool SameBatch(in DrawItem other) => ReferenceEquals(Mesh, other.Mesh) && ReferenceEquals(Material, other.Material);
}
