using Tovrin.Engine;
using Tovrin.Engine.UI;

namespace Tovrin.Game.Content.Hud;

/// <summary>A control held down: one action on the press, another on the release, and the release too when the control goes away mid-hold.</summary>
public sealed class HoldRelay : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public Action? Pressed;
    public Action? Released;
    private bool held;

    public void OnPointerDown(PointerEventData eventData)
    {
        held = true;
        Pressed?.Invoke();
    }

    public void OnPointerUp(PointerEventData eventData) => Let();

    protected override void OnDisable() => Let();

    private void Let()
    {
        if (!held) return;
        held = false;
        Released?.Invoke();
    }
}
