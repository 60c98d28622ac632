namespace Tovrin.Engine.UI;

/// <summary>The pointer left the element and its children. Implemented by components on UI elements; sent by the event system.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
