namespace Tovrin.Engine;

/// <summary>Pointer buttons; the left button is the finger.</summary>
public enum PointerButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}
