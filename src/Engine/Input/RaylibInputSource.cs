/*
 * Fills an input frame from raylib's current keyboard and mouse state, using a table built once
 * that translates engine key indexes to raylib keys. InputSystem polls this source before the
 * scripted input, which adds to the buttons and wheel assigned here.
 */
using System.Numerics;
using Raylib_cs;

namespace Tovrin.Engine;

/// <summary>Reads the keyboard and mouse of the game window.</summary>
internal sealed class RaylibInputSource : IInputSource
{
    private static readonly KeyboardKey[] map = BuildMap();

    public void Poll(InputFrame frame)
    {
        // Entries that BuildMap leaves unset hold KeyboardKey.Null and are skipped. Keys are only
        // set to true here, so the frame must arrive cleared or released keys would stay held.
        for (int i = 1; i < map.Length; i++)
            if (map[i] != KeyboardKey.Null && Raylib.IsKeyDown(map[i])) frame.Keys[i] = true;
        frame.Buttons[(int)PointerButton.Left] = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left);
        frame.Buttons[(int)PointerButton.Right] = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right);
        frame.Buttons[(int)PointerButton.Middle] = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Middle);
        var mouse = Raylib.GetMousePosition();
        // Raylib measures y down from the top, so it is flipped: at height 720, a mouse y of 20
        // becomes 700.
        frame.Pointer = new Vector2(mouse.X, Raylib.GetScreenHeight() - mouse.Y);
        frame.Wheel = Raylib.GetMouseWheelMove();
    }

    private static KeyboardKey[] BuildMap()
    {
        var keys = new KeyboardKey[(int)Key.Count];
        // Relies on both enums numbering the letters consecutively: i = 2 pairs Key.A + 2 with
        // KeyboardKey.C. The digit and function key loops need the same.
        for (int i = 0; i < 26; i++) keys[(int)Key.A + i] = KeyboardKey.A + i;
        for (int i = 0; i < 10; i++) keys[(int)Key.Alpha0 + i] = KeyboardKey.Zero + i;
        for (int i = 0; i < 12; i++) keys[(int)Key.F1 + i] = KeyboardKey.F1 + i;
        keys[(int)Key.Space] = KeyboardKey.Space;
        keys[(int)Key.Enter] = KeyboardKey.Enter;
        keys[(int)Key.Escape] = KeyboardKey.Escape;
        keys[(int)Key.Backspace] = KeyboardKey.Backspace;
        keys[(int)Key.Tab] = KeyboardKey.Tab;
        keys[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        keys[(int)Key.RightShift] = KeyboardKey.RightShift;
        keys[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        keys[(int)Key.RightControl] = KeyboardKey.RightControl;
        keys[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        keys[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        keys[(int)Key.Up] = KeyboardKey.Up;
        keys[(int)Key.Down] = KeyboardKey.Down;
        keys[(int)Key.Left] = KeyboardKey.Left;
        keys[(int)Key.Right] = KeyboardKey.Right;
        return keys;
    }
}
