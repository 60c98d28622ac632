using Tovrin.Engine;
using Tovrin.Engine.UI;

namespace Tovrin.Game.Hero;

/// <summary>
/// On the big map's picture: a press there is the finger coming down on the map, and a drag there
/// pans it, both handed to the map plane's <see cref="MoveMap"/>.
/// </summary>
public sealed class MoveMapDrag : Behaviour, IPointerDownHandler, IDragHandler
{
    public MoveMap? map;

    public void OnPointerDown(PointerEventData eventData) => map?.TouchDown();

    public void OnDrag(PointerEventData eventData) => map?.Drag(Input.GetAxis("Mouse X"), Input.GetAxis("Mouse Y"));
}
