namespace Tovrin.Engine;

/// <summary>Which <see cref="Key"/> values index the key tables: a cast number or <see cref="Key.Count"/> reads as no key.</summary>
internal static class KeyRange
{
    public static bool Contains(Key key) => key > Key.None && key < Key.Count;
}
