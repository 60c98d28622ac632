using Tovrin.Engine;

namespace Tovrin.Bench;

internal static partial class AllocBenchmark
{
    /// <summary>
    /// A system that does nothing but read the allocation counter at its turn in each phase of the
    /// frame; a null bucket leaves that phase unread.
    /// </summary>
    private sealed class Marker(Tally tally, Bucket? early, Bucket? fixedStep, Bucket? afterUpdate, Bucket? endFrame) : IRuntimeSystem
    {
        public void EarlyUpdate()
        {
            if (early != null) tally.Mark(early);
        }

        public void FixedStep(float dt)
        {
            if (fixedStep != null) tally.Mark(fixedStep);
        }

        public void AfterUpdate()
        {
            if (afterUpdate != null) tally.Mark(afterUpdate);
        }

        public void EndFrame()
        {
            if (endFrame != null) tally.Mark(endFrame);
        }
    }
}
