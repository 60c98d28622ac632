namespace Tovrin.Engine.UI;

/// <summary>
/// Clips the element's children to its rectangle: outside it they are neither drawn nor hit by the
/// pointer. A scroll view's viewport carries one.
/// </summary>
public sealed class RectMask : Behaviour
{
}
