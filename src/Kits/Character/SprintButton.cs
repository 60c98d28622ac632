using Tovrin.Engine;
using Tovrin.Engine.UI;

namespace Tovrin.Kits.Character;

/// <summary>An on-screen control held to sprint; a key shortcut on it holds it from the keyboard too.</summary>
public sealed class SprintButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public ControllerInput? input;

    public void OnPointerDown(PointerEventData eventData) => Hold(true);

    public void OnPointerUp(PointerEventData eventData) => Hold(false);

    protected override void OnDisable() => Hold(false);

    private void Hold(bool held)
    {
        if (input != null) input.sprintHeld = held;
    }
}
