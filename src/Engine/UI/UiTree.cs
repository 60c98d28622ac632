namespace Tovrin.Engine.UI;

/// <summary>
/// Walks a canvas's elements in the order they are drawn: each element before its children,
/// children in order, so what comes later lies on top. Inactive elements and those at scale 0 on
/// an axis are skipped with everything under them; a <see cref="RectMask"/> clips its children.
/// The painter and the pointer walk the same way, so what is hit is what is seen.
/// </summary>
internal static class UiTree
{
    public static void Walk(Canvas canvas, IUiVisitor visitor) =>
        Walk(canvas.transform, UiLayout.Root(canvas), isRoot: true, clip: null, visitor);

    private static void Walk(Transform node, UiLayout.Placement parent, bool isRoot, UiRect? clip, IUiVisitor visitor)
    {
        var go = node.gameObject;
        if (!go.activeInHierarchy) return;
        // A canvas inside another draws on its own, at its own place in the order.
        if (!isRoot && go.GetComponent<Canvas>() != null) return;
        var placement = isRoot ? parent : UiLayout.PlaceChild(parent, node);
        if (placement.Scale.X == 0f || placement.Scale.Y == 0f) return;
        var graphic = go.GetComponent<Graphic>();
        if (graphic != null && graphic.enabled) visitor.Visit(graphic, placement, clip);
        if (node.childCount == 0) return;

        var mask = go.GetComponent<RectMask>();
        if (mask == null || !mask.enabled)
        {
            WalkChildren(node, placement, clip, visitor);
            return;
        }
        var inner = clip is { } outer ? outer.Intersect(placement.Rect) : placement.Rect;
        if (!visitor.EnterClip(inner)) return;
        WalkChildren(node, placement, inner, visitor);
        visitor.ExitClip(clip);
    }

    private static void WalkChildren(Transform node, UiLayout.Placement placement, UiRect? clip, IUiVisitor visitor)
    {
        for (int i = 0; i < node.childCount; i++) Walk(node.GetChild(i), placement, isRoot: false, clip, visitor);
    }
}
