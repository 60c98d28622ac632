using System.Collections;

namespace Tovrin.Engine;

/// <summary>Runs the sequences of all components, once a frame after Update.</summary>
internal sealed class Sequences
{
    private readonly GameRuntime runtime;
    private readonly List<Sequence> running = new();
    private bool resuming;
    private readonly List<Sequence> startedWhileResuming = new();

    public Sequences(GameRuntime runtime) => this.runtime = runtime;

    /// <param name="method">The delegate the routine came from; it names the sequence.</param>
    public Sequence? Start(Component owner, Delegate method, IEnumerator routine)
    {
        if (owner.IsDestroyed || !owner.gameObject.activeInHierarchy)
        {
            runtime.Log.Write($"Sequence '{method.Method.Name}' couldn't be started because '{owner.gameObject.name}' is inactive.");
            return null;
        }
        var sequence = new Sequence(owner, method, routine);
        // The first part runs at once, up to the first wait, as callers expect.
        if (!StepGuarded(sequence, whenReady: false)) return sequence;
        (resuming ? startedWhileResuming : running).Add(sequence);
        return sequence;
    }

    public void Stop(Component owner, string name)
    {
        foreach (var s in running) if (s.Owner == owner && s.Name == name) s.Stop();
        foreach (var s in startedWhileResuming) if (s.Owner == owner && s.Name == name) s.Stop();
    }

    public void StopAll(Component owner)
    {
        foreach (var s in running) if (s.Owner == owner) s.Stop();
        foreach (var s in startedWhileResuming) if (s.Owner == owner) s.Stop();
    }

    public void StopAllOn(GameObject go)
    {
        foreach (var s in running) if (s.Owner.gameObject == go) s.Stop();
        foreach (var s in startedWhileResuming) if (s.Owner.gameObject == go) s.Stop();
    }

    public bool IsRunning(Component owner, string name)
    {
        foreach (var s in running) if (!s.IsDone && s.Owner == owner && s.Name == name) return true;
        foreach (var s in startedWhileResuming) if (!s.IsDone && s.Owner == owner && s.Name == name) return true;
        return false;
    }

    /// <summary>Resumes every sequence whose wait has ended.</summary>
    public void Resume()
    {
        resuming = true;
        int frame = runtime.Clock.FrameCount;
        for (int i = 0; i < running.Count; i++)
        {
            var sequence = running[i];
            // One started earlier this frame has had its first part; its first wait counts from here.
            if (sequence.IsDone || sequence.SteppedInFrame == frame) continue;
            if (sequence.Owner.IsDestroyed) sequence.Stop();
            else StepGuarded(sequence, whenReady: true);
        }
        resuming = false;
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
            if (!running[i].IsDone) running[kept++] = running[i];
        running.RemoveRange(kept, running.Count - kept);
        running.AddRange(startedWhileResuming);
        startedWhileResuming.Clear();
    }

    /// <summary>Runs the sequence to its next wait (only once its wait is over, when asked); an exception ends it.</summary>
    private bool StepGuarded(Sequence sequence, bool whenReady)
    {
        try
        {
            if (whenReady && !sequence.IsReady(runtime.Clock)) return true;
            return sequence.Step(runtime.Clock);
        }
        catch (Exception e)
        {
            sequence.Stop();
            runtime.ReportException(e, sequence.Owner);
            return false;
        }
    }
}
