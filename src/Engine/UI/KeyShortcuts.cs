namespace Tovrin.Engine.UI;

/// <summary>The enabled key shortcuts, polled once a frame after the pointer's events.</summary>
internal sealed class KeyShortcuts
{
    private readonly List<KeyShortcut> enabled = new();
    private readonly List<KeyShortcut> snapshot = new();

    public void Register(KeyShortcut shortcut)
    {
        if (!enabled.Contains(shortcut)) enabled.Add(shortcut);
    }

    public void Unregister(KeyShortcut shortcut) => enabled.Remove(shortcut);

    public void Process(InputSystem input, IReadOnlyList<Canvas> canvases)
    {
        if (enabled.Count == 0) return;
        int lowestAllowed = LowestOrderAllowed(canvases);
        // A click may show, hide or load things: the shortcuts of this frame are those enabled when it began,
        // each checked again just before its turn.
        snapshot.Clear();
        snapshot.AddRange(enabled);
        for (int i = 0; i < snapshot.Count; i++)
        {
            var shortcut = snapshot[i];
            if (shortcut.isActiveAndEnabled && Allowed(shortcut, lowestAllowed)) shortcut.Poll(input);
        }
        snapshot.Clear();
    }

    /// <summary>The sorting order of the topmost canvas that holds the keys, or no limit.</summary>
    private static int LowestOrderAllowed(IReadOnlyList<Canvas> canvases)
    {
        int lowest = int.MinValue;
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].blocksKeysBelow && canvases[i].sortingOrder > lowest) lowest = canvases[i].sortingOrder;
        return lowest;
    }

    private static bool Allowed(KeyShortcut shortcut, int lowestAllowed)
    {
        if (lowestAllowed == int.MinValue) return true;
        var canvas = shortcut.GetComponentInParent<Canvas>();
        return canvas != null && canvas.sortingOrder >= lowestAllowed;
    }
}
