namespace Tovrin.Engine.UI;

/// <summary>The press that this element took has ended (released, or taken over by a drag). Implemented by components on UI elements; sent by the event system.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
