using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Content.Hud;

/// <summary>
/// A driving button held down: while pressed it adds its share of throttle and steering to what
/// the on-screen controls ask of the car. Several pedals held at once add up (the car clamps them).
/// </summary>
public sealed class CarPedal : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public CarEntry? entry;
    /// <summary>−1 full reverse or brake to 1 full ahead.</summary>
    public float throttle;
    /// <summary>−1 full left to 1 full right.</summary>
    public float steer;

    private bool held;

    public bool isHeld => held;

    public void OnPointerDown(PointerEventData eventData) => Hold(true);

    public void OnPointerUp(PointerEventData eventData) => Hold(false);

    protected override void OnDisable() => Hold(false);

    private void Hold(bool down)
    {
        if (held == down || entry == null) return;
        held = down;
        float sign = down ? 1f : -1f;
        entry.touchInput = new CarInput(entry.touchInput.throttle + sign * throttle, entry.touchInput.steer + sign * steer);
    }
}
