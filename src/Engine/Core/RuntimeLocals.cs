/*
 * Hands out slot numbers shared by all runtimes and keeps one runtime's values in an array indexed
 * by them.
 */
namespace Tovrin.Engine;

/// <summary>The slots of <see cref="RuntimeLocal{T}"/> values held by one runtime.</summary>
public sealed class RuntimeLocals
{
    private static int slotCount;
    private object?[] values = new object?[16];

    internal static int NextSlot() => Interlocked.Increment(ref slotCount) - 1;

    internal object? Get(int slot) => slot < values.Length ? values[slot] : null;

    internal void Set(int slot, object? value)
    {
        // From 16 entries, slot 16 grows the array to 32, slot 40 to 41.
        if (slot >= values.Length) Array.Resize(ref values, Math.Max(slot + 1, values.Length * 2));
        values[slot] = value;
    }
}
