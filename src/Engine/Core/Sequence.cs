using System.Collections;

namespace Tovrin.Engine;

/// <summary>
/// A running sequence: an iterator that yields waits. Nested iterators run inside it; yielding
/// another <see cref="Sequence"/> waits for that one to finish.
/// </summary>
public sealed class Sequence
{
    private readonly Delegate method;
    private string? name;
    private IEnumerator? top;
    // The iterators the top one runs inside; made only when a sequence nests one.
    private Stack<IEnumerator>? outer;

    internal Sequence(Component owner, Delegate method, IEnumerator routine)
    {
        Owner = owner;
        this.method = method;
        top = routine;
    }

    /// <summary>The name of the method the sequence runs, looked up when first asked: reading a delegate's method allocates.</summary>
    public string Name => name ??= method.Method.Name;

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
            if (!top!.MoveNext())
            {
                if (outer is { Count: > 0 }) top = outer.Pop();
                else
                {
                    top = null;
                    IsDone = true;
                }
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
                    (outer ??= new Stack<IEnumerator>(2)).Push(top);
                    top = nested;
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
