using System.Numerics;

namespace Tovrin.Engine.Rendering;

/// <summary>
/// A volume that holds a group of renderers wherever they can be: a sphere about a point of its
/// anchor for parts that turn (a figure's, however its joints turn), or a box in the anchor's space
/// for parts that never move against it (a chunk of the merged city). The culling pass tests it
/// once per camera; a group wholly outside a view, or wholly inside it, is settled for all its
/// renderers without working out where each part is, so a crowd or a district out of sight costs
/// next to nothing. Only a volume across the edge of the view sends its renderers to be tested one
/// by one, as any other renderer is.
/// </summary>
internal sealed class CullVolume
{
    private readonly Transform anchor;
    private readonly Vector3 localCenter;
    private readonly float localRadius;
    private readonly Bounds? localBox;
    private Bounds worldBox;
    private Containment[] sides = new Containment[4];
    private int pass = -1;
    private int placedVersion;
    private bool placed;
    private bool? outOfEveryView;

    /// <param name="anchor">The object the group moves with.</param>
    /// <param name="localCenter">The sphere's centre in the anchor's space.</param>
    /// <param name="localRadius">Its radius in the anchor's units: every renderer's world box stays inside it.</param>
    public CullVolume(Transform anchor, Vector3 localCenter, float localRadius)
    {
        this.anchor = anchor;
        this.localCenter = localCenter;
        this.localRadius = localRadius;
    }

    /// <summary>A box in the anchor's space holding parts that never move against the anchor.</summary>
    public CullVolume(Transform anchor, Bounds localBox)
    {
        this.anchor = anchor;
        this.localBox = localBox;
        localCenter = localBox.center;
    }

    /// <summary>The sphere's world centre in the current culling pass (a box's centre).</summary>
    public Vector3 Center { get; private set; }

    /// <summary>Its world radius in the current culling pass (the anchor's and its parents' scales widen it; a box's half-diagonal).</summary>
    public float Radius { get; private set; }

    /// <summary>How the sphere lies against camera <paramref name="view"/> of the pass, worked out once per pass and camera.</summary>
    public Containment Against(int cullPass, int view, in Frustum frustum)
    {
        if (cullPass != pass) Place(cullPass);
        if (view >= sides.Length) Array.Resize(ref sides, view + 4);
        if (sides[view] == Containment.Unknown) sides[view] = localBox == null ? frustum.Classify(Center, Radius) : frustum.Classify(worldBox);
        return sides[view];
    }

    /// <summary>Whether the sphere is wholly outside the view of every camera of the pass.</summary>
    public bool OutOfEveryView(int cullPass, ReadOnlySpan<Frustum> views)
    {
        if (cullPass != pass) Place(cullPass);
        if (outOfEveryView is { } known) return known;
        bool outside = true;
        for (int c = 0; c < views.Length && outside; c++) outside = Against(cullPass, c, views[c]) == Containment.Outside;
        outOfEveryView = outside;
        return outside;
    }

    private void Place(int cullPass)
    {
        pass = cullPass;
        Array.Clear(sides);
        outOfEveryView = null;
        // A still anchor (the merged city's) keeps its place: it, and every scale above it, is as it was.
        int version = anchor.WorldVersion;
        if (placed && version == placedVersion) return;
        placed = true;
        placedVersion = version;
        if (localBox is { } box)
        {
            worldBox = box.Transformed(anchor.localToWorldMatrix);
            Center = worldBox.center;
            Radius = worldBox.extents.Length();
            return;
        }
        Center = anchor.TransformPoint(localCenter);
        // No point of anything under the anchor is stretched more than the largest scale on each level.
        float stretch = 1f;
        for (var t = anchor; t != null; t = t.parent)
        {
            var s = Vector3.Abs(t.localScale);
            stretch *= MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
        Radius = localRadius * stretch;
    }
}
