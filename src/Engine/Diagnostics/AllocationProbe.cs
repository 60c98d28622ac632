namespace Tovrin.Engine;

/// <summary>
/// Tells a benchmark what each component's frame callbacks allocate. Set one on a runtime and the
/// frame loop hands it every <c>Update</c>, <c>FixedUpdate</c> and <c>LateUpdate</c> to run between two
/// readings of the thread's allocation counter. Unset (the game's case) the loop pays one null check
/// a callback and nothing else.
/// </summary>
public abstract class AllocationProbe
{
    private static readonly RuntimeLocal<AllocationProbe> current = new();

    /// <summary>The probe of the current runtime; null when none is set.</summary>
    public static AllocationProbe? Current
    {
        get => current.Value;
        set => current.Value = value;
    }

    /// <summary>Runs one callback of <paramref name="component"/> and reports what it allocated, also when it throws.</summary>
    internal void Measure(Component component, CallbackMask which)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            GameRuntime.Invoke(component, which);
        }
        finally
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Allocated(component, CallbackName(which), bytes);
        }
    }

    /// <summary>One callback has run; <paramref name="bytes"/> is what it allocated on this thread, often 0.</summary>
    protected abstract void Allocated(Component component, string callback, long bytes);

    private static string CallbackName(CallbackMask which) => which switch
    {
        CallbackMask.FixedUpdate => "FixedUpdate",
        CallbackMask.LateUpdate => "LateUpdate",
        _ => "Update",
    };
}
