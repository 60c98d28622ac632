namespace Tovrin.Engine.Tweening;

/// <summary>
/// Advances the running tweens once a frame, after Update and the delayed calls. A tween moves on
/// game time unless it was set to real time, waits while its object is inactive, and ends without
/// completing when its object is destroyed. Tweens are pooled, so a steady frame allocates nothing.
/// </summary>
public sealed class TweenSystem : IRuntimeSystem
{
    /// <summary>Tween states made with the system: more than a HUD runs at once, so a panel popping up mid-game makes none.</summary>
    private const int Prepared = 64;

    private readonly List<TweenState> running = new(Prepared);
    private readonly Stack<TweenState> pool = new(Prepared * 2);

    public TweenSystem()
    {
        for (int i = 0; i < Prepared; i++) pool.Push(new TweenState());
    }

    /// <summary>The tween system of the current runtime, when one is installed.</summary>
    public static TweenSystem? Current => Runtime.CurrentOrNull?.GetSystem<TweenSystem>();

    /// <summary>Tweens waiting or running.</summary>
    public int ActiveCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < running.Count; i++)
                if (!running[i].Killed) count++;
            return count;
        }
    }

    /// <summary>
    /// The current runtime's system; a runtime that was built without the hosts' standard systems
    /// (a tool, a small test runtime) gets one on its first tween, so tweens never silently stand still.
    /// </summary>
    internal static TweenSystem Require()
    {
        var runtime = Runtime.Current;
        var system = runtime.GetSystem<TweenSystem>();
        if (system != null) return system;
        system = new TweenSystem();
        runtime.AddSystem(system);
        return system;
    }

    internal TweenState Start(TweenProperty property, Transform target, float seconds)
    {
        var state = pool.Count > 0 ? pool.Pop() : new TweenState();
        state.Reset(property, target, seconds);
        running.Add(state);
        return state;
    }

    /// <summary>Ends every tween on <paramref name="target"/>; returns how many there were.</summary>
    public int Kill(Transform target, bool complete = false)
    {
        int count = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var state = running[i];
            if (state.Killed || state.Target != target) continue;
            if (complete) state.Complete();
            else state.Kill();
            count++;
        }
        return count;
    }

    void IRuntimeSystem.AfterUpdate() => Advance(Time.deltaTime, Time.unscaledDeltaTime);

    void IRuntimeSystem.Shutdown()
    {
        for (int i = 0; i < running.Count; i++) running[i].Kill();
        Recycle();
    }

    internal void Advance(float gameSeconds, float realSeconds)
    {
        // Tweens started by a completion callback take their first step next frame.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var state = running[i];
            if (state.Killed) continue;
            if (state.Target.IsDestroyed)
            {
                state.Kill();
                continue;
            }
            if (!state.Target.gameObject.activeInHierarchy) continue;
            Step(state, state.Unscaled ? realSeconds : gameSeconds);
        }
        Recycle();
    }

    private static void Step(TweenState state, float dt)
    {
        if (state.DelayLeft > 0f)
        {
            state.DelayLeft -= dt;
            if (state.DelayLeft > 0f) return;
            dt = -state.DelayLeft;
            state.DelayLeft = 0f;
        }
        if (!state.Started) state.Begin();
        if (state.Duration <= 0f)
        {
            state.Complete();
            return;
        }
        state.Elapsed += dt;
        while (state.Elapsed >= state.Duration)
        {
            if (state.Loops >= 0 && state.LoopsDone + 1 >= state.Loops)
            {
                state.Complete();
                return;
            }
            state.Apply(1f);
            state.Elapsed -= state.Duration;
            state.LoopsDone++;
        }
        state.Apply(state.Elapsed / state.Duration);
    }

    private void Recycle()
    {
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var state = running[i];
            if (!state.Killed)
            {
                running[kept++] = state;
                continue;
            }
            state.Clear();
            pool.Push(state);
        }
        running.RemoveRange(kept, running.Count - kept);
    }
}
