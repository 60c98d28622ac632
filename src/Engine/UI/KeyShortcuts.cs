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

    public void Process(InputSystem input)
    {
        if (enabled.Count == 0) return;
        // A click may show, hide or load things: the shortcuts of this frame are those enabled when it began,
        // each checked again just before its turn.
        snapshot.Clear();
        snapshot.AddRange(enabled);
        for (int i = 0; i < snapshot.Count; i++)
        {
            var shortcut = snapshot[i];
            if (shortcut.isActiveAndEnabled) shortcut.Poll(input);
        }
        snapshot.Clear();
    }
}
