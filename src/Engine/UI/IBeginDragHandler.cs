namespace Tovrin.Engine.UI;

/// <summary>A drag of this element begins. Implemented by components on UI elements; sent by the event system.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
