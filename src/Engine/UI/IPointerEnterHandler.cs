namespace Tovrin.Engine.UI;

/// <summary>The pointer came over the element or one of its children. Implemented by components on UI elements; sent by the event system.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
