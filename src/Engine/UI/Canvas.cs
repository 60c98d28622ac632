using System.Numerics;

namespace Tovrin.Engine.UI;

/// <summary>
/// The root of a user interface. Laid out for a 1920×1080 reference and scaled to the window by its
/// height, so the layout keeps its proportions and widens with the window.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1920, 1080);

    public Vector2 referenceResolution { get; set; } = DefaultReferenceResolution;

    private int order;

    /// <summary>Canvases with a higher order draw on top (and take the pointer first).</summary>
    public int sortingOrder
    {
        get => order;
        set
        {
            if (order == value) return;
            order = value;
            if (!isActiveAndEnabled) return;
            // Taken out and put back in, at the place of its new order.
            var ui = UiSystem.Current;
            ui?.Unregister(this);
            ui?.Register(this);
        }
    }

    /// <summary>Reference units to window pixels.</summary>
    public float ScaleFactor => Screen.height / referenceResolution.Y;

    /// <summary>The canvas's area in reference units: the full height, and the window's width at that scale.</summary>
    public Vector2 Size => new(Screen.width / ScaleFactor, referenceResolution.Y);

    protected internal override void OnEnable() => UiSystem.Current?.Register(this);

    protected internal override void OnDisable() => UiSystem.Current?.Unregister(this);
}
