using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Engine.UI;

namespace Tovrin.Game.Content.Gallery;

/// <summary>Keeps a label on the canvas over a point in the world, as the main camera sees it; hidden while the point is behind the camera.</summary>
public sealed class RigLabel : Behaviour
{
    public Transform? target;
    public Vector3 offset;
    public Canvas? canvas;

    private RectTransform? label;

    protected override void Awake() => label = GetComponent<RectTransform>();

    protected override void LateUpdate()
    {
        var camera = Camera.main;
        if (camera == null || target == null || canvas == null || label == null) return;
        var screen = camera.WorldToScreenPoint(target.position + offset);
        bool shown = screen.Z > camera.nearClipPlane;
        label.transform.localScale = shown ? Vector3.One : Vector3.Zero;
        if (shown) label.anchoredPosition = new Vector2(screen.X, screen.Y) / canvas.ScaleFactor;
    }
}
