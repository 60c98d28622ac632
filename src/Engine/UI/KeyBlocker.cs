namespace Tovrin.Engine.UI;

/// <summary>
/// An element that, while shown, keeps the keyboard to itself: only the key shortcuts inside it, and
/// those on canvases drawn above its own, work. A pause panel or a full-screen advertisement carries
/// one, so a key cannot work the controls it covers, just as the pointer cannot.
/// </summary>
public sealed class KeyBlocker : Behaviour
{
    private RectTransform? rect;
    private Canvas? canvas;

    /// <summary>Whether it holds the keys now: enabled, and shown (active, no scale of 0 above it).</summary>
    public bool IsHolding => isActiveAndEnabled && rect != null && UiLayout.IsShown(rect);

    protected internal override void OnEnable()
    {
        rect ??= GetComponent<RectTransform>();
        canvas = GetComponentInParent<Canvas>();
        UiSystem.Current?.Shortcuts.Register(this);
    }

    protected internal override void OnDisable() => UiSystem.Current?.Shortcuts.Unregister(this);

    /// <summary>Whether <paramref name="shortcut"/>, on <paramref name="shortcutCanvas"/>, may still work while this holds the keys.</summary>
    internal bool Lets(KeyShortcut shortcut, Canvas? shortcutCanvas)
    {
        if (shortcutCanvas != null && canvas != null && shortcutCanvas.sortingOrder > canvas.sortingOrder) return true;
        for (var t = shortcut.transform; t != null; t = t.parent)
            if (t == transform) return true;
        return false;
    }
}
