using System.Numerics;

namespace Tovrin.Engine.UI;

/// <summary>
/// A key that works a control on the screen, set on the control's own object: pressing the key
/// presses and clicks the control, releasing it releases the control (so hold controls work from
/// the keyboard too). It works only while the control is shown (active, no scale of 0 above it) and,
/// for a <see cref="Button"/>, interactable: whatever hides or locks the button locks its key.
/// </summary>
public sealed class KeyShortcut : Behaviour
{
    private static readonly Action<IPointerDownHandler, PointerEventData> down = static (h, e) => h.OnPointerDown(e);
    private static readonly Action<IPointerUpHandler, PointerEventData> up = static (h, e) => h.OnPointerUp(e);
    private static readonly Action<IPointerClickHandler, PointerEventData> click = static (h, e) => h.OnPointerClick(e);

    private readonly PointerEventData data = new();
    private Button? button;
    private bool held;

    public Key key { get; set; }

    /// <summary>Puts a shortcut for <paramref name="key"/> on a control, with a small label showing the key unless told not to.</summary>
    public static KeyShortcut Add(GameObject control, Key key, bool showLabel = true)
    {
        var shortcut = control.AddComponent<KeyShortcut>();
        shortcut.key = key;
        var rt = control.GetComponent<RectTransform>();
        if (showLabel && rt != null) KeyLabel.Add(rt, key);
        return shortcut;
    }

    /// <summary>Whether the key would work the control now.</summary>
    public bool IsAvailable
    {
        get
        {
            if (!isActiveAndEnabled) return false;
            var rt = GetComponent<RectTransform>();
            if (rt != null && !UiLayout.IsShown(rt)) return false;
            button ??= GetComponent<Button>();
            return button == null || button.IsInteractable();
        }
    }

    protected internal override void OnEnable() => UiSystem.Current?.Shortcuts.Register(this);

    protected internal override void OnDisable()
    {
        held = false;
        UiSystem.Current?.Shortcuts.Unregister(this);
    }

    /// <summary>A control held by its key is let go when something covers it (see <see cref="KeyBlocker"/>).</summary>
    internal void Release()
    {
        if (!held) return;
        held = false;
        Aim();
        UiHandlers.Send(gameObject, data, up);
    }

    internal void Poll(InputSystem input)
    {
        if (held && !input.GetKey(key)) Release();
        if (!input.GetKeyDown(key) || !IsAvailable) return;
        held = true;
        Aim();
        UiHandlers.Send(gameObject, data, down);
        UiHandlers.Send(gameObject, data, click);
    }

    // Handlers that look at the pointer see it on the middle of the control.
    private void Aim()
    {
        var center = UiLayout.TryScreenCenter(gameObject, out var c) ? c : Vector2.Zero;
        data.position = center;
        data.pressPosition = center;
        data.delta = Vector2.Zero;
        data.pointerPress = gameObject;
    }
}
