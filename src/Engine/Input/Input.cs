using System.Numerics;

namespace Tovrin.Engine;

/// <summary>Input as game code reads it: keys, the pointer (the finger) and the named axes.</summary>
public static class Input
{
    private static InputSystem System => Runtime.Current.Input;

    public static bool GetKey(Key key) => System.GetKey(key);
    public static bool GetKeyDown(Key key) => System.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => System.GetKeyUp(key);
    public static bool GetMouseButton(int button) => IsButton(button) && System.GetButton((PointerButton)button);
    public static bool GetMouseButtonDown(int button) => IsButton(button) && System.GetButtonDown((PointerButton)button);
    public static bool GetMouseButtonUp(int button) => IsButton(button) && System.GetButtonUp((PointerButton)button);

    /// <summary>The pointer in window pixels, origin at the bottom left.</summary>
    public static Vector2 mousePosition => System.PointerPosition;

    public static float mouseScrollDelta => System.Wheel;

    public static float GetAxis(string name) => System.GetAxis(name);

    public static float GetAxisRaw(string name) => System.GetAxis(name);

    private static bool IsButton(int button) => button is >= 0 and < InputFrame.ButtonCount;
}
