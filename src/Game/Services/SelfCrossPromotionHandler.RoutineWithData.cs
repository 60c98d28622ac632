using System.Collections;
using Tovrin.Engine;

namespace Tovrin.Game.Services;

public sealed partial class SelfCrossPromotionHandler
{
    /// <summary>
    /// Runs a sequence on its owner and remembers the last value it yielded, so the caller can wait
    /// for <see cref="routine"/> and then read what the inner sequence ended with.
    /// </summary>
    public sealed class RoutineWithData
    {
        public RoutineWithData(Component owner, IEnumerator target)
        {
            this.target = target;
            routine = owner.StartSequence(Run);
        }

        /// <summary>The running sequence; null when the owner could not start one (its object is inactive).</summary>
        public Sequence? routine { get; }

        public object? result { get; private set; }

        public IEnumerator target { get; }

        private IEnumerator Run()
        {
            while (target.MoveNext())
            {
                result = target.Current;
                yield return result;
            }
        }
    }
}
