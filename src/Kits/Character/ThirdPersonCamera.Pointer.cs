using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;

namespace Tovrin.Kits.Character;

public sealed partial class ThirdPersonCamera
{
    private const int LeftButton = 0, RightButton = 1;

    /// <summary>
    /// The part of the screen where a left-button drag turns the camera (a region, not a pointer
    /// target, so the world still gets the pointer there). Hidden or at scale 0 it takes no drags;
    /// unset, the whole world does. A right-button drag turns the camera anywhere on the world.
    /// </summary>
    public RectTransform? dragArea;

    private int dragButton = -1;

    /// <summary>Whether a drag is turning the camera now.</summary>
    public bool isDragging => dragButton >= 0;

    private void ReadPointer()
    {
        if (dragButton >= 0 && !Input.GetMouseButton(dragButton)) dragButton = -1;
        if (dragButton >= 0)
        {
            yaw = Mathx.Wrap360(yaw - Input.GetAxis("Mouse X") * dragSensitivity);
            pitch -= Input.GetAxis("Mouse Y") * dragSensitivity;
        }
        else if (!EventSystem.IsPointerOverUi)
        {
            // The press frame's movement is where the finger landed, not a drag: turning starts on the next frame.
            if (Input.GetMouseButtonDown(RightButton)) dragButton = RightButton;
            else if (Input.GetMouseButtonDown(LeftButton) && InDragArea(Input.mousePosition)) dragButton = LeftButton;
        }
        float wheel = Input.mouseScrollDelta;
        if (wheel != 0f && !EventSystem.IsPointerOverUi) distance -= wheel * zoomStep;
    }

    private bool InDragArea(Vector2 pointer)
    {
        if (dragArea == null) return true;
        if (!UiLayout.IsShown(dragArea)) return false;
        return UiLayout.ScreenRect(dragArea) is { } rect && rect.Contains(pointer);
    }
}
