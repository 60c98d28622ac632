namespace Tovrin.Engine.UI;

/// <summary>The pointer moved while dragging this element. Implemented by components on UI elements; sent by the event system.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
