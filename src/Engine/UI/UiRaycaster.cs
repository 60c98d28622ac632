using System.Numerics;

namespace Tovrin.Engine.UI;

/// <summary>
/// Finds the topmost element under a window point: of the graphics with <see cref="Graphic.raycastTarget"/>
/// that contain it (and whose masks let it through), the one drawn last.
/// </summary>
internal sealed class UiRaycaster : IUiVisitor
{
    private Vector2 point;
    private Graphic? hit;

    /// <param name="canvases">The canvases in the order they are drawn.</param>
    public Graphic? Raycast(IReadOnlyList<Canvas> canvases, Vector2 screenPoint)
    {
        hit = null;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.isActiveAndEnabled) continue;
            point = screenPoint / canvas.ScaleFactor;
            UiTree.Walk(canvas, this);
        }
        return hit;
    }

    public void Visit(Graphic graphic, in UiLayout.Placement placement, UiRect? clip)
    {
        if (graphic.raycastTarget && placement.Rect.Contains(point) && (clip is not { } c || c.Contains(point))) hit = graphic;
    }

    // Nothing under a mask can be hit where the mask does not reach.
    public bool EnterClip(UiRect clip) => clip.Contains(point);

    public void ExitClip(UiRect? outer)
    {
    }
}
