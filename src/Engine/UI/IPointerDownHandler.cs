namespace Tovrin.Engine.UI;

/// <summary>The pointer was pressed on the element (or a child that has no handler of its own). Implemented by components on UI elements; sent by the event system.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
