/*
 * Records pointer events as text so that tests can compare whole sequences at once. On attaches a
 * journal to an element and hands it the caller's list; several journals given the same list write
 * into it in the order the events arrive.
 */
using Tovrin.Engine.UI;

namespace Tovrin.Engine.Tests.UI;

/// <summary>Writes every pointer event its element hears as "Name.Event" into a shared list.</summary>
public sealed class PointerJournal : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>
    /// Starts as a private list, which On replaces with the shared one. Entries carry only the
    /// object's name, so elements sharing a list need different names.
    /// </summary>
    public List<string> Seen { get; set; } = new();

    public static PointerJournal On(Component element, List<string> seen)
    {
        var journal = element.gameObject.AddComponent<PointerJournal>();
        journal.Seen = seen;
        return journal;
    }

    public void OnPointerDown(PointerEventData eventData) => Seen.Add($"{name}.Down");
    public void OnPointerUp(PointerEventData eventData) => Seen.Add($"{name}.Up");
    public void OnPointerClick(PointerEventData eventData) => Seen.Add($"{name}.Click");
    public void OnBeginDrag(PointerEventData eventData) => Seen.Add($"{name}.BeginDrag");
    public void OnDrag(PointerEventData eventData) => Seen.Add($"{name}.Drag");
    public void OnEndDrag(PointerEventData eventData) => Seen.Add($"{name}.EndDrag");
    public void OnPointerEnter(PointerEventData eventData) => Seen.Add($"{name}.Enter");
    public void OnPointerExit(PointerEventData eventData) => Seen.Add($"{name}.Exit");
}
