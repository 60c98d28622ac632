using System.Numerics;

namespace Tovrin.Engine.UI;

/// <summary>
/// The event system's pointer: each frame it finds the element under the pointer and turns the left
/// button (the finger) into enter and exit, down, up, click, drag and scroll events for it. A press
/// that starts on no element belongs to the world until it is released.
/// </summary>
internal sealed partial class PointerEvents
{
    /// <summary>How far (in reference units) a press must move before a parent's drag takes it from the pressed element.</summary>
    public const float DragThreshold = 10f;

    private static readonly Action<IPointerDownHandler, PointerEventData> down = static (h, e) => h.OnPointerDown(e);
    private static readonly Action<IPointerUpHandler, PointerEventData> up = static (h, e) => h.OnPointerUp(e);
    private static readonly Action<IPointerClickHandler, PointerEventData> click = static (h, e) => h.OnPointerClick(e);
    private static readonly Action<IBeginDragHandler, PointerEventData> beginDrag = static (h, e) => h.OnBeginDrag(e);
    private static readonly Action<IDragHandler, PointerEventData> drag = static (h, e) => h.OnDrag(e);
    private static readonly Action<IEndDragHandler, PointerEventData> endDrag = static (h, e) => h.OnEndDrag(e);
    private static readonly Action<IScrollHandler, PointerEventData> scroll = static (h, e) => h.OnScroll(e);

    private readonly UiRaycaster raycaster = new();
    private readonly PointerEventData data = new();
    private bool pressed;
    private bool pressOnUi;
    private bool eligibleForClick;
    private GameObject? clickTarget;
    private GameObject? dragTarget;

    /// <summary>Whether the pointer belongs to the UI this frame: over an element, or pressing one (until released).</summary>
    public bool IsPointerOverUi { get; private set; }

    public GameObject? ElementAt(IReadOnlyList<Canvas> canvases, Vector2 screenPoint) =>
        raycaster.Raycast(canvases, screenPoint)?.gameObject;

    public void Process(InputSystem input, IReadOnlyList<Canvas> canvases)
    {
        data.position = input.PointerPosition;
        data.delta = input.PointerDelta;
        var hit = ElementAt(canvases, data.position);
        UpdateHover(hit);

        bool releasedNow = false;
        if (input.Suspended)
        {
            // Focus went away mid-press: the press ends without a click.
            if (pressed) Cancel();
        }
        else
        {
            bool held = input.GetButton(PointerButton.Left);
            if (pressed && (!held || input.GetButtonDown(PointerButton.Left)))
            {
                Release(hit);
                releasedNow = true;
            }
            if (input.GetButtonDown(PointerButton.Left)) Press(hit);
            else if (pressed) Move();
            if (input.Wheel != 0f && hit != null)
            {
                data.scrollDelta = input.Wheel;
                UiHandlers.Bubble(hit, data, scroll);
            }
        }
        IsPointerOverUi = pressed || releasedNow ? pressOnUi : hit != null;
    }

    private void Press(GameObject? hit)
    {
        pressed = true;
        pressOnUi = hit != null;
        eligibleForClick = true;
        data.pressPosition = data.position;
        data.dragging = false;
        data.pointerDrag = null;
        var downTarget = UiHandlers.Bubble(hit, data, down);
        clickTarget = UiHandlers.Find<IPointerClickHandler>(hit);
        data.pointerPress = downTarget ?? clickTarget;
        dragTarget = UiHandlers.Find<IDragHandler>(hit);
    }

    private void Move()
    {
        if (data.delta == Vector2.Zero) return;
        if (!data.dragging && dragTarget != null)
        {
            // An element that drags itself (a slider) follows at once; a parent (a scroll view) waits until
            // the press has clearly moved, so a tap on a card in it still clicks the card.
            bool own = dragTarget == data.pointerPress;
            float threshold = DragThreshold * Screen.height / Canvas.DefaultReferenceResolution.Y;
            if (own || Vector2.Distance(data.position, data.pressPosition) >= threshold) BeginDrag();
        }
        if (data.dragging) UiHandlers.Send(dragTarget, data, drag);
    }

    private void BeginDrag()
    {
        data.dragging = true;
        data.pointerDrag = dragTarget;
        if (dragTarget != data.pointerPress)
        {
            UiHandlers.Send(data.pointerPress, data, up);
            data.pointerPress = null;
            eligibleForClick = false;
        }
        UiHandlers.Send(dragTarget, data, beginDrag);
    }

    private void Release(GameObject? hit)
    {
        UiHandlers.Send(data.pointerPress, data, up);
        if (eligibleForClick && clickTarget != null && UiHandlers.Find<IPointerClickHandler>(hit) == clickTarget)
            UiHandlers.Send(clickTarget, data, click);
        if (data.dragging) UiHandlers.Send(dragTarget, data, endDrag);
        Reset();
    }

    private void Cancel()
    {
        UiHandlers.Send(data.pointerPress, data, up);
        if (data.dragging) UiHandlers.Send(dragTarget, data, endDrag);
        Reset();
    }

    private void Reset()
    {
        pressed = false;
        eligibleForClick = false;
        clickTarget = null;
        dragTarget = null;
        data.pointerPress = null;
        data.pointerDrag = null;
        data.dragging = false;
    }
}
