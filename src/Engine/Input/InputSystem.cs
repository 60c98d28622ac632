using System.Numerics;

namespace Tovrin.Engine;

/// <summary>
/// This frame's and last frame's input, from the host's source with the scripted input laid over
/// it. Answers held, pressed and released for keys and buttons, the pointer, and the named axes.
/// </summary>
public sealed class InputSystem
{
    private readonly IInputSource? source;
    private InputFrame current = new();
    private InputFrame previous = new();
    private Vector2 pointerDelta;
    private bool suspended;

    public InputSystem(IInputSource? source) => this.source = source;

    /// <summary>Input given by code (tests, autopilot); held keys stay held until released.</summary>
    public ScriptedInput Scripted { get; } = new();

    public InputFrame Current => current;

    /// <summary>While suspended (the window lost focus) nothing counts as held.</summary>
    public bool Suspended
    {
        get => suspended;
        set => suspended = value;
    }

    internal void Poll()
    {
        (previous, current) = (current, previous);
        current.Clear();
        current.Pointer = previous.Pointer;
        if (!suspended)
        {
            source?.Poll(current);
            Scripted.Poll(current);
        }
        pointerDelta = current.Pointer - previous.Pointer;
    }

    public bool GetKey(Key key) => Held(current, key);
    public bool GetKeyDown(Key key) => Held(current, key) && !Held(previous, key);
    public bool GetKeyUp(Key key) => !Held(current, key) && Held(previous, key);
    public bool GetButton(PointerButton b) => current.Buttons[(int)b];
    public bool GetButtonDown(PointerButton b) => current.Buttons[(int)b] && !previous.Buttons[(int)b];
    public bool GetButtonUp(PointerButton b) => !current.Buttons[(int)b] && previous.Buttons[(int)b];
    public Vector2 PointerPosition => current.Pointer;
    public Vector2 PointerDelta => pointerDelta;
    public float Wheel => current.Wheel;

    /// <summary>
    /// "Horizontal" and "Vertical" from the arrows and WASD (−1 to 1); "Mouse X" and "Mouse Y" from the
    /// pointer's movement this frame, a tenth of its pixels; "Mouse ScrollWheel" from the wheel.
    /// </summary>
    public float GetAxis(string name) => name switch
    {
        "Horizontal" => Pair(Key.D, Key.Right) - Pair(Key.A, Key.Left),
        "Vertical" => Pair(Key.W, Key.Up) - Pair(Key.S, Key.Down),
        "Mouse X" => pointerDelta.X * 0.1f,
        "Mouse Y" => pointerDelta.Y * 0.1f,
        "Mouse ScrollWheel" => current.Wheel,
        _ => 0f,
    };

    private static bool Held(InputFrame frame, Key key) => KeyRange.Contains(key) && frame.Keys[(int)key];

    private float Pair(Key a, Key b) => GetKey(a) || GetKey(b) ? 1f : 0f;
}
