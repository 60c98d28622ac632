using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;

namespace Tovrin.Kits.Character;

/// <summary>
/// The on-screen stick: a round base with a knob the finger drags. <see cref="Horizontal"/> and
/// <see cref="Vertical"/> give the knob's offset, −1 to 1 each, within the unit circle. While
/// <see cref="CanUseJoyStick"/> is false it ignores drags; letting go recentres it.
/// </summary>
public sealed class Joystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>While false, drags do not move the stick (the game takes the controls away).</summary>
    public bool CanUseJoyStick = true;

    /// <summary>The knob: a child of the base, anchored at its centre.</summary>
    public RectTransform? knob;

    /// <summary>How far the knob travels, as a share of the base's radius.</summary>
    public float handleRange = 0.8f;

    /// <summary>Offsets smaller than this share of the travel read as 0.</summary>
    public float deadZone = 0.08f;

    public float Horizontal { get; private set; }

    public float Vertical { get; private set; }

    public Vector2 Direction => new(Horizontal, Vertical);

    /// <summary>Whether a finger is on the stick.</summary>
    public bool isHeld { get; private set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        isHeld = true;
        if (CanUseJoyStick) Follow(eventData.position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (CanUseJoyStick) Follow(eventData.position);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        isHeld = false;
        Recentre();
    }

    /// <summary>Knob back to the middle (anchored position 0, 0) and both axes 0.</summary>
    public void Recentre()
    {
        Horizontal = 0f;
        Vertical = 0f;
        if (knob != null) knob.anchoredPosition = Vector2.Zero;
    }

    protected override void OnDisable()
    {
        isHeld = false;
        Recentre();
    }

    /// <summary>Puts the knob under the pointer (window pixels), kept within the base's travel.</summary>
    private void Follow(Vector2 pointer)
    {
        var rect = GetComponent<RectTransform>();
        var screen = rect == null ? null : UiLayout.ScreenRect(rect);
        if (screen is not { } area || area.Size.X <= 0f) return;
        float travel = area.Size.X * 0.5f * handleRange;
        var offset = (pointer - area.Center) / travel;
        if (!float.IsFinite(offset.X) || !float.IsFinite(offset.Y)) return;
        if (offset.LengthSquared() > 1f) offset = Vector2.Normalize(offset);
        var value = offset.Length() < deadZone ? Vector2.Zero : offset;
        Horizontal = value.X;
        Vertical = value.Y;
        if (knob != null) knob.anchoredPosition = offset * (rect!.sizeDelta.X * 0.5f * handleRange);
    }
}
