using System.Numerics;

namespace Tovrin.Engine.UI;

/// <summary>
/// A scroll view: dragging on it (or turning the wheel over it) moves its <see cref="content"/>
/// inside its <see cref="viewport"/>, which clips what lies outside. The content stays within its
/// bounds: it never leaves a gap at either end, and content smaller than the viewport rests at its
/// start (left, or top). Let go mid-swipe, the content glides on and slows down (inertia), on real
/// time, so it also moves while the game is paused.
/// </summary>
public sealed partial class ScrollRect : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? view;
    private bool dragging;

    /// <summary>The element that moves; usually a child of the viewport.</summary>
    public RectTransform? content { get; set; }

    /// <summary>The window the content is seen through; the scroll view's own element when not set. It gets a <see cref="RectMask"/>.</summary>
    public RectTransform? viewport
    {
        get => view ?? GetComponent<RectTransform>();
        set => view = value;
    }

    public bool horizontal { get; set; } = true;

    public bool vertical { get; set; }

    public bool inertia { get; set; } = true;

    /// <summary>The share of its speed the content keeps after gliding for one second.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    /// <summary>Reference units moved per notch of the wheel.</summary>
    public float scrollSensitivity { get; set; } = 80f;

    /// <summary>The content's gliding speed in reference units per second.</summary>
    public Vector2 velocity { get; set; }

    protected internal override void Awake()
    {
        var port = viewport;
        if (port != null && port.GetComponent<RectMask>() == null) port.gameObject.AddComponent<RectMask>();
    }

    public void OnPointerDown(PointerEventData eventData) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        dragging = true;
        velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        var canvas = GetComponentInParent<Canvas>();
        if (canvas == null || canvas.ScaleFactor <= 0f) return;
        var moved = Axes(eventData.delta / canvas.ScaleFactor);
        var applied = MoveBy(moved);
        float dt = Time.unscaledDeltaTime;
        // The speed of the last few frames of the swipe carries on once the finger lifts.
        if (dt > 0f) velocity = Vector2.Lerp(velocity, applied / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        float amount = -eventData.scrollDelta * scrollSensitivity;
        velocity = Vector2.Zero;
        MoveBy(horizontal ? new Vector2(amount, 0f) : new Vector2(0f, -amount));
    }

    protected internal override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (dragging || content == null) return;
        if (!inertia || velocity == Vector2.Zero)
        {
            velocity = Vector2.Zero;
            MoveBy(Vector2.Zero);
            return;
        }
        float dt = Time.unscaledDeltaTime;
        var wanted = velocity * dt;
        var applied = MoveBy(wanted);
        // Meeting an end stops the glide along that axis.
        var v = velocity * MathF.Pow(Math.Clamp(decelerationRate, 0f, 1f), dt);
        if (MathF.Abs(applied.X - wanted.X) > 0.001f) v.X = 0f;
        if (MathF.Abs(applied.Y - wanted.Y) > 0.001f) v.Y = 0f;
        if (v.Length() < 1f) v = Vector2.Zero;
        velocity = v;
    }

    private Vector2 Axes(Vector2 delta) => new(horizontal ? delta.X : 0f, vertical ? delta.Y : 0f);
}
