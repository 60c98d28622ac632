using System.Collections;

namespace Tovrin.Engine;

/// <summary>
/// A running sequence: an iterator that yields waits. Nested iterators run inside it; yielding
/// another <see cref="Sequence"/> waits for that one to finish.
/// </summary>
public sealed class Sequence
{
    private readonly Stack<IEnumerator> stack = new(2);

    internal Sequence(Component owner, string name, IEnumerator routine)
    {
        Owner = owner;
        Name = name;
        stack.Push(routine);
    }

    public string Name { get; }

    public Component Owner { get; }

    /// <summary>True once the sequence has run to its end or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal double ResumeAt;
    internal TimeKind ResumeKind;
    internal Func<bool>? ResumeWhen;
    internal Sequence? ResumeAfter;
    internal int SteppedInFrame = -1;

    public void Stop() => IsDone = true;

    /// <summary>Runs the sequence until its next wait. Returns false when it has finished.</summary>
    internal bool Step(GameClock clock)
    {
        SteppedInFrame = clock.FrameCount;
        while (!IsDone)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                if (stack.Count == 0) IsDone = true;
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return true;
                case Wait.ForTime wait:
                    ResumeKind = wait.Kind;
                    ResumeAt = (wait.Kind == TimeKind.Game ? clock.GameTime : clock.RealTime) + wait.Duration;
                    return true;
                case Wait.ForCondition wait:
                    ResumeWhen = wait.Condition;
                    return true;
                case Sequence other:
                    ResumeAfter = other;
                    return true;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    return true;
            }
        }
        return false;
    }

    /// <summary>Whether the wait the sequence is in has ended.</summary>
    internal bool IsReady(GameClock clock)
    {
        if (ResumeAfter != null)
        {
            if (!ResumeAfter.IsDone) return false;
            ResumeAfter = null;
        }
        if (ResumeWhen != null)
        {
            if (!ResumeWhen()) return false;
            ResumeWhen = null;
        }
        if (ResumeAt > 0)
        {
            double now = ResumeKind == TimeKind.Game ? clock.GameTime : clock.RealTime;
            if (now + 1e-6 < ResumeAt) return false;
            ResumeAt = 0;
        }
        return true;
    }
}
