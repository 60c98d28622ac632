using System.Numerics;
using Tovrin.Engine.Rendering;

namespace Tovrin.Engine.UI;

/// <summary>
/// The root of a user interface. Laid out for a 1920×1080 reference and scaled to the window by its
/// height, so the layout keeps its proportions and widens with the window. An overlay canvas draws
/// over everything; a camera canvas draws in its camera's turn (see <see cref="RenderMode"/>).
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

    public RenderMode renderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    /// <summary>The camera a <see cref="RenderMode.ScreenSpaceCamera"/> canvas draws with.</summary>
    public Camera? worldCamera { get; set; }

    /// <summary>
    /// How far in front of its camera a camera canvas stands, in world units. The canvas covers its
    /// camera's whole picture whatever the distance; the value is kept with the scene's other settings.
    /// </summary>
    public float planeDistance { get; set; } = 100f;

    /// <summary>
    /// The camera this canvas draws with this frame, or null when it draws as an overlay: in camera
    /// mode without a camera, with a camera that is off, or with one that draws into a texture
    /// rather than the window, a canvas falls back to the overlay.
    /// </summary>
    public Camera? DrawingCamera =>
        renderMode == RenderMode.ScreenSpaceCamera && worldCamera is { isActiveAndEnabled: true, targetTexture: null } camera ? camera : null;

    /// <summary>Reference units to window pixels.</summary>
    public float ScaleFactor => Screen.height / referenceResolution.Y;

    /// <summary>The canvas's area in reference units: the full height, and the window's width at that scale.</summary>
    public Vector2 Size => new(Screen.width / ScaleFactor, referenceResolution.Y);

    protected internal override void OnEnable() => UiSystem.Current?.Register(this);

    protected internal override void OnDisable() => UiSystem.Current?.Unregister(this);
}
