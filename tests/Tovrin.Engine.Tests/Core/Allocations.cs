namespace Tovrin.Engine.Tests.Core;

/// <summary>
/// The bytes a steady piece of work allocates on the test's thread. The work runs once to warm up,
/// then is measured up to three times and the least is kept: a one-off allocation by the .NET
/// runtime itself when the machine is loaded (a method tiered up under the test's feet) does not
/// fail a test, while an allocation the work makes every time still shows.
/// </summary>
public static class Allocations
{
    public static long Steady(Action work)
    {
        work();
        long least = long.MaxValue;
        for (int attempt = 0; attempt < 3 && least > 0; attempt++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
