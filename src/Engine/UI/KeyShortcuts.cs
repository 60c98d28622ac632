namespace Tovrin.Engine.UI;

/// <summary>The enabled key shortcuts, polled once a frame after the pointer's events, and the blockers that can hold them back.</summary>
internal sealed class KeyShortcuts
{
    private readonly List<KeyShortcut> enabled = new();
    private readonly List<KeyShortcut> snapshot = new();
    private readonly List<KeyBlocker> blockers = new();
    private readonly List<KeyBlocker> holding = new();

    public void Register(KeyShortcut shortcut)
    {
        if (!enabled.Contains(shortcut)) enabled.Add(shortcut);
    }

    public void Unregister(KeyShortcut shortcut) => enabled.Remove(shortcut);

    public void Register(KeyBlocker blocker)
    {
        if (!blockers.Contains(blocker)) blockers.Add(blocker);
    }

    public void Unregister(KeyBlocker blocker) => blockers.Remove(blocker);

    public void Process(InputSystem input)
    {
        if (enabled.Count == 0) return;
        holding.Clear();
        for (int i = 0; i < blockers.Count; i++)
            if (blockers[i].IsHolding) holding.Add(blockers[i]);
        // A click may show, hide or load things: the shortcuts of this frame are those enabled when it began,
        // each checked again just before its turn.
        snapshot.Clear();
        snapshot.AddRange(enabled);
        for (int i = 0; i < snapshot.Count; i++)
        {
            var shortcut = snapshot[i];
            if (!shortcut.isActiveAndEnabled) continue;
            if (Blocked(shortcut)) shortcut.Release();
            else shortcut.Poll(input);
        }
        snapshot.Clear();
        holding.Clear();
    }

    private bool Blocked(KeyShortcut shortcut)
    {
        if (holding.Count == 0) return false;
        var canvas = shortcut.GetComponentInParent<Canvas>();
        for (int i = 0; i < holding.Count; i++)
            if (!holding[i].Lets(shortcut, canvas)) return true;
        return false;
    }
}
