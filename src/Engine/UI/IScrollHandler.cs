namespace Tovrin.Engine.UI;

/// <summary>The wheel turned with the pointer over the element. Implemented by components on UI elements; sent by the event system.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
