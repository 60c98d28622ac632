using System.Numerics;

namespace Tovrin.Engine.UI;

/// <summary>
/// A horizontal slider from <see cref="minValue"/> on the left to <see cref="maxValue"/> on the
/// right. Pressing or dragging on it sets the value under the pointer; every change of the value,
/// by the pointer or by code, calls <see cref="onValueChanged"/> with the new value. The fill (its
/// right anchor) and the handle (its horizontal anchors) follow the value.
/// </summary>
public sealed class Slider : Behaviour, IPointerDownHandler, IDragHandler
{
    private float min;
    private RectTransform? fill;
    private RectTransform? handle;
    private float max = 1f;
    private float current;
    private bool whole;

    public SliderEvent onValueChanged { get; } = new();

    public bool interactable { get; set; } = true;

    /// <summary>Stretched from the slider's left edge; its right anchor is set to the value.</summary>
    public RectTransform? fillRect
    {
        get => fill;
        set
        {
            fill = value;
            UpdateVisuals();
        }
    }

    /// <summary>Its horizontal anchors are set to the value, so it sits over the value's place on the track.</summary>
    public RectTransform? handleRect
    {
        get => handle;
        set
        {
            handle = value;
            UpdateVisuals();
        }
    }

    public float minValue
    {
        get => min;
        set
        {
            min = value;
            Set(current, notify: true);
        }
    }

    public float maxValue
    {
        get => max;
        set
        {
            max = value;
            Set(current, notify: true);
        }
    }

    /// <summary>Values are rounded to whole numbers.</summary>
    public bool wholeNumbers
    {
        get => whole;
        set
        {
            whole = value;
            Set(current, notify: true);
        }
    }

    public float value
    {
        get => current;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0 (left) to 1 (right).</summary>
    public float normalizedValue
    {
        get => max == min ? 0f : Math.Clamp((current - min) / (max - min), 0f, 1f);
        set => Set(min + (max - min) * value, notify: true);
    }

    /// <summary>Sets the value without calling the listeners (a panel showing stored values).</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public void OnPointerDown(PointerEventData eventData) => FollowPointer(eventData.position);

    public void OnDrag(PointerEventData eventData) => FollowPointer(eventData.position);

    protected internal override void OnEnable() => UpdateVisuals();

    private void FollowPointer(Vector2 pointer)
    {
        if (!interactable) return;
        var rt = GetComponent<RectTransform>();
        var track = rt == null ? null : UiLayout.ScreenRect(rt);
        if (track is not { } r || r.Size.X <= 0f) return;
        normalizedValue = Math.Clamp((pointer.X - r.Min.X) / r.Size.X, 0f, 1f);
    }

    private void Set(float requested, bool notify)
    {
        // A value that is not a number (a broken stored setting) keeps the slider where it was.
        if (!float.IsFinite(requested)) requested = float.IsFinite(current) ? current : Math.Min(min, max);
        float next = Math.Clamp(requested, Math.Min(min, max), Math.Max(min, max));
        if (whole)
        {
            float low = MathF.Ceiling(Math.Min(min, max)), high = MathF.Floor(Math.Max(min, max));
            if (low <= high) next = Math.Clamp(MathF.Round(next), low, high);
        }
        if (next == current) return;
        current = next;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(current);
    }

    private void UpdateVisuals()
    {
        float t = normalizedValue;
        if (fill != null)
        {
            fill.anchorMin = fill.anchorMin with { X = 0f };
            fill.anchorMax = fill.anchorMax with { X = t };
        }
        if (handle != null)
        {
            handle.anchorMin = handle.anchorMin with { X = t };
            handle.anchorMax = handle.anchorMax with { X = t };
        }
    }
}
