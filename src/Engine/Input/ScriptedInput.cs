using System.Numerics;

namespace Tovrin.Engine;

/// <summary>
/// Input given by code: keys and pointer buttons held until released, a pointer position. It is
/// laid over the window's input, so tests and the autopilot play through the same controls a player uses.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly bool[] keys = new bool[(int)Key.Count];
    private readonly bool[] buttons = new bool[InputFrame.ButtonCount];
    private float wheel;

    /// <summary>Pointer position in window pixels (bottom left origin), or null to leave the real pointer alone.</summary>
    public Vector2? Pointer { get; set; }

    public void Press(Key key)
    {
        if (KeyRange.Contains(key)) keys[(int)key] = true;
    }

    public void Release(Key key)
    {
        if (KeyRange.Contains(key)) keys[(int)key] = false;
    }

    public bool IsHeld(Key key) => KeyRange.Contains(key) && keys[(int)key];

    public void PressButton(PointerButton button) => buttons[(int)button] = true;

    public void ReleaseButton(PointerButton button) => buttons[(int)button] = false;

    /// <summary>Turns the wheel once; the turn is seen for one frame.</summary>
    public void Scroll(float amount) => wheel += amount;

    public void ReleaseAll()
    {
        Array.Clear(keys);
        Array.Clear(buttons);
    }

    public void Poll(InputFrame frame)
    {
        for (int i = 0; i < keys.Length; i++) frame.Keys[i] |= keys[i];
        for (int i = 0; i < buttons.Length; i++) frame.Buttons[i] |= buttons[i];
        if (Pointer is { } p) frame.Pointer = p;
        frame.Wheel += wheel;
        wheel = 0f;
    }
}
