namespace Tovrin.Engine.UI;

/// <summary>The drag of this element ended. Implemented by components on UI elements; sent by the event system.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
