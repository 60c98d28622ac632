using System.Numerics;

namespace Tovrin.Engine;

/// <summary>The raw input of one frame as a source reports it.</summary>
public sealed class InputFrame
{
    public const int ButtonCount = 3;

    public bool[] Keys { get; } = new bool[(int)Key.Count];
    public bool[] Buttons { get; } = new bool[ButtonCount];

    /// <summary>Pointer position in window pixels, origin at the bottom left, y up.</summary>
    public Vector2 Pointer { get; set; }

    /// <summary>Wheel movement this frame (positive away from the player).</summary>
    public float Wheel { get; set; }

    internal void CopyFrom(InputFrame other)
    {
        Array.Copy(other.Keys, Keys, Keys.Length);
        Array.Copy(other.Buttons, Buttons, Buttons.Length);
        Pointer = other.Pointer;
        Wheel = other.Wheel;
    }

    internal void Clear()
    {
        Array.Clear(Keys);
        Array.Clear(Buttons);
        Wheel = 0f;
    }
}
