namespace Tovrin.Engine.UI;

internal sealed partial class PointerEvents
{
    private static readonly Action<IPointerEnterHandler, PointerEventData> enter = static (h, e) => h.OnPointerEnter(e);
    private static readonly Action<IPointerExitHandler, PointerEventData> exit = static (h, e) => h.OnPointerExit(e);

    /// <summary>
    /// Moves the hover from the last element to <paramref name="hit"/>: the elements the pointer left
    /// (up to the parent both share) hear exit, those it came over hear enter.
    /// </summary>
    private void UpdateHover(GameObject? hit)
    {
        var previous = data.pointerEnter;
        if (previous == hit) return;
        var shared = SharedAncestor(previous, hit);
        data.pointerEnter = hit;
        for (var t = previous?.transform; t != null && t.gameObject != shared; t = t.parent) UiHandlers.Send(t.gameObject, data, exit);
        for (var t = hit?.transform; t != null && t.gameObject != shared; t = t.parent) UiHandlers.Send(t.gameObject, data, enter);
    }

    private static GameObject? SharedAncestor(GameObject? a, GameObject? b)
    {
        if (a == null || b == null) return null;
        for (var x = a.transform; x != null; x = x.parent)
            for (var y = b.transform; y != null; y = y.parent)
                if (x == y) return x.gameObject;
        return null;
    }
}
