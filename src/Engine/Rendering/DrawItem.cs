namespace Tovrin.Engine.Rendering;

/// <summary>A mesh renderer queued for this camera, with its squared distance for sorting.</summary>
internal readonly record struct DrawItem(float DistanceSquared, Renderer Renderer, Mesh Mesh, Material Material)
{
    public static readonly IComparer<DrawItem> NearFirst = Comparer<DrawItem>.Create(static (a, b) => a.DistanceSquared.CompareTo(b.DistanceSquared));
    public static readonly IComparer<DrawItem> FarFirst = Comparer<DrawItem>.Create(static (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared));
}
