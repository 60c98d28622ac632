using Tovrin.Engine;
using Tovrin.Engine.UI;

namespace Tovrin.Game.Mission;

/// <summary>Says in the log when a finger goes down on its control and when it lifts.</summary>
public sealed class MobileUIControl : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public void OnPointerDown(PointerEventData eventData) => Debug.Log("Reverse");

    public void OnPointerUp(PointerEventData eventData) => Debug.Log("NotReverse");
}
