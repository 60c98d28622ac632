namespace Tovrin.Engine.Tweening;

/// <summary>
/// A handle on a running tween, returned by the tween extensions (<c>MoveLocalY</c>, <c>ScaleTo</c>,
/// <c>ShakeScale</c>). The setters chain and do nothing once the tween has ended, so a handle can be
/// kept and killed later without caring whether it is still running. The default handle is no tween.
/// </summary>
public readonly struct Tween
{
    private readonly TweenState? state;
    private readonly int version;

    internal Tween(TweenState state)
    {
        this.state = state;
        version = state.Version;
    }

    /// <summary>True while the tween is waiting out its delay or running.</summary>
    public bool IsActive => state != null && state.Version == version && !state.Killed;

    /// <summary>The easing of the progress (out-quad unless set).</summary>
    public Tween SetEase(Ease ease)
    {
        if (IsActive) state!.Ease = ease;
        return this;
    }

    /// <summary>Seconds to wait before starting; the start value is read when the wait is over.</summary>
    public Tween SetDelay(float seconds)
    {
        if (IsActive && !state!.Started) state.DelayLeft = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> cycles in all; -1 plays until the tween is killed.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (!IsActive) return this;
        state!.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        state.LoopType = type;
        return this;
    }

    /// <summary>Runs on real time when <paramref name="unscaled"/>, so it moves while the game is paused.</summary>
    public Tween SetUpdate(bool unscaled)
    {
        if (IsActive) state!.Unscaled = unscaled;
        return this;
    }

    /// <summary>Called once when the last cycle ends (not when the tween is killed).</summary>
    public Tween OnComplete(Action callback)
    {
        if (IsActive) state!.Completed = callback;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to its end and reports completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) state!.Complete();
        else state!.Kill();
    }
}
