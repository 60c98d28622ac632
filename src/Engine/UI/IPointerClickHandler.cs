namespace Tovrin.Engine.UI;

/// <summary>The pointer was pressed and released over the same element. Implemented by components on UI elements; sent by the event system.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
