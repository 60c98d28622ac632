namespace Tovrin.Engine.UI;

/// <summary>
/// A control that clicks: pressed and released over the same button calls <see cref="onClick"/>.
/// Its target graphic (the graphic on its own object unless set) is tinted for the normal,
/// highlighted (pointer over it), pressed and disabled states. A button that is not interactable
/// still takes the pointer, so nothing behind it is clicked, but does nothing.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool isInteractable = true;
    private bool hovered;
    private bool pressed;
    private Graphic? target;
    private ColorBlock tints = ColorBlock.Default;

    public ButtonClickedEvent onClick { get; } = new();

    public bool interactable
    {
        get => isInteractable;
        set
        {
            isInteractable = value;
            if (!value) pressed = false;
            Refresh();
        }
    }

    /// <summary>The graphic that shows the button's state; the graphic on the button's own object when not set.</summary>
    public Graphic? targetGraphic
    {
        get => target ?? GetComponent<Graphic>();
        set
        {
            target = value;
            Refresh();
        }
    }

    public ColorBlock colors
    {
        get => tints;
        set
        {
            tints = value;
            Refresh();
        }
    }

    /// <summary>Interactable, enabled and on an active object: a click would do something.</summary>
    public bool IsInteractable() => isInteractable && isActiveAndEnabled;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        pressed = true;
        Refresh();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        pressed = false;
        Refresh();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) onClick.Invoke();
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        hovered = true;
        Refresh();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        hovered = false;
        Refresh();
    }

    protected internal override void OnEnable() => Refresh();

    protected internal override void OnDisable()
    {
        hovered = false;
        pressed = false;
        Refresh();
    }

    private void Refresh()
    {
        var graphic = targetGraphic;
        if (graphic == null) return;
        graphic.tint = !isInteractable ? tints.disabledColor
            : pressed ? tints.pressedColor
            : hovered ? tints.highlightedColor
            : tints.normalColor;
    }
}
