using Tovrin.Engine;
using Tovrin.Engine.UI;

namespace Tovrin.Game.Content.Hud;

/// <summary>
/// While a panel that stops play is up (the pause panel, the first mission's tutorial overlay, the
/// tutorial's end), the keys of the controls under it are switched off: the panel already keeps the
/// pointer from them, and a key must not transform the hero or reopen the pause behind it.
/// </summary>
public sealed class ModalKeyGate : Behaviour
{
    public readonly List<RectTransform> modals = new();
    public readonly List<KeyShortcut> gated = new();

    private readonly List<KeyShortcut> found = new();
    private bool blocked;

    /// <summary>Gates every key shortcut under <paramref name="group"/>, inactive ones too.</summary>
    public void Gate(GameObject group)
    {
        group.GetComponentsInChildren(found, includeInactive: true);
        gated.AddRange(found);
        found.Clear();
    }

    protected override void Update()
    {
        bool now = false;
        for (int i = 0; i < modals.Count && !now; i++) now = UiLayout.IsShown(modals[i]);
        if (now == blocked) return;
        blocked = now;
        for (int i = 0; i < gated.Count; i++) gated[i].enabled = !now;
    }
}
