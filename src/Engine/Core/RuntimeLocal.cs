namespace Tovrin.Engine;

/// <summary>
/// A static value that belongs to one runtime: the game's <c>Instance</c> records live here, so a
/// new host starts from a clean slate and no record leaks from one run (or test) into another.
/// </summary>
public sealed class RuntimeLocal<T> where T : class
{
    private readonly int slot = RuntimeLocals.NextSlot();

    /// <summary>The value in the current runtime; null when none has been set there.</summary>
    public T? Value
    {
        get => Runtime.Current.Locals.Get(slot) as T;
        set => Runtime.Current.Locals.Set(slot, value);
    }
}
