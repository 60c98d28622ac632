using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Hero;

/// <summary>
/// Pans the big map, from the map plane: each time the big map opens its camera comes over the
/// player's icon, and a finger dragged on the map's picture carries the map along with it.
/// </summary>
public sealed class MoveMap : Behaviour
{
    /// <summary>Metres of map per unit of the "Mouse X" and "Mouse Y" axes.</summary>
    public const float DragScale = 25f;

    public Camera? bigMapView;
    /// <summary>Where the camera was when the finger came down.</summary>
    public Vector3 offset;
    /// <summary>The camera's place at start-up; its height is the height the map is seen from.</summary>
    public Vector3 currentStartPosition;
    /// <summary>The drag since the finger came down: (−across, 0, −up) on the picture, times <see cref="DragScale"/>.</summary>
    public Vector3 curScreenPoint;

    // Awake runs while the component is still switched off, so the height is known before the first opening.
    protected override void Awake()
    {
        if (bigMapView != null) currentStartPosition = bigMapView.transform.position;
    }

    protected override void OnEnable()
    {
        if (bigMapView == null || GameUI.instPlayerIcon is not { } icon) return;
        var over = icon.transform.position;
        bigMapView.transform.position = new Vector3(over.X, currentStartPosition.Y, over.Z);
    }

    /// <summary>The finger came down on the map: a new drag starts from where the camera is now.</summary>
    public void TouchDown()
    {
        if (!isActiveAndEnabled || bigMapView == null) return;
        offset = bigMapView.transform.position;
        curScreenPoint = Vector3.Zero;
    }

    /// <summary>One step of the drag, in the units of the "Mouse X" and "Mouse Y" axes (right and up on the screen).</summary>
    public void Drag(float across, float up)
    {
        if (!isActiveAndEnabled || bigMapView == null) return;
        if (!float.IsFinite(across) || !float.IsFinite(up)) return;
        curScreenPoint += new Vector3(-across, 0f, -up) * DragScale;
        var camera = bigMapView.transform;
        // The step is taken along the picture's own axes, so the camera moves against the finger and the
        // map under it follows the finger, however the map camera is turned; a negative size turns the
        // picture half a turn, which turns its axes with it.
        float turn = bigMapView.orthographicSize < 0f ? -1f : 1f;
        var across3 = Flat(camera.right) * turn;
        var up3 = Flat(camera.up) * turn;
        camera.position = offset + across3 * curScreenPoint.X + up3 * curScreenPoint.Z;
    }

    private static Vector3 Flat(Vector3 axis)
    {
        axis.Y = 0f;
        float length = axis.Length();
        return length > 1e-6f ? axis / length : Vector3.Zero;
    }
}
