namespace Tovrin.Engine;

public sealed partial class GameRuntime
{
    private const int MaxFixedStepsPerFrame = 8;

    /// <summary>
    /// Runs one frame: input; UI events; fixed steps (FixedUpdate, physics); Update; sequences;
    /// delayed calls; tweens; LateUpdate; removals; scene switches; the end-of-frame save.
    /// </summary>
    public void Frame(float realSeconds)
    {
        using var _ = Runtime.Enter(this);
        long start = WallClock.Timestamp();
        Clock.BeginFrame(realSeconds);
        Input.Poll();
        RunSystems(SystemPhase.EarlyUpdate);
        Lifecycle.RunPendingStarts();

        long physicsStart = WallClock.Timestamp();
        RunFixedSteps();
        long physicsEnd = WallClock.Timestamp();

        Lifecycle.RunPendingStarts();
        RunList(Lifecycle.Updates, CallbackMask.Update);
        Sequences.Resume();
        DelayedCalls.Fire();
        RunSystems(SystemPhase.AfterUpdate);
        RunList(Lifecycle.LateUpdates, CallbackMask.LateUpdate);
        Destroyer.RemoveDue();
        Lifecycle.CompactLists();
        Scenes.ProcessLoads();
        Settings.FlushIfDirty();
        RunSystems(SystemPhase.EndFrame);

        long end = WallClock.Timestamp();
        Timings.PhysicsMs = WallClock.MillisecondsBetween(physicsStart, physicsEnd);
        Timings.UpdateMs = WallClock.MillisecondsBetween(start, end) - Timings.PhysicsMs;
    }

    private void RunFixedSteps()
    {
        float dt = Clock.FixedDeltaTime;
        Clock.FixedAccumulator += Clock.DeltaTime;
        int steps = 0;
        while (Clock.FixedAccumulator >= dt - 1e-7 && steps < MaxFixedStepsPerFrame)
        {
            Clock.InFixedStep = true;
            RunList(Lifecycle.FixedUpdates, CallbackMask.FixedUpdate);
            StepSystems(dt);
            Clock.InFixedStep = false;
            Clock.FixedAccumulator -= dt;
            steps++;
        }
        // After a stall the game does not try to catch up on every step it missed.
        if (steps == MaxFixedStepsPerFrame && Clock.FixedAccumulator > dt) Clock.FixedAccumulator = 0;
    }

    private enum SystemPhase { EarlyUpdate, AfterUpdate, EndFrame }

    // A switch rather than a delegate per call: a method group would allocate every frame.
    private void RunSystems(SystemPhase phase)
    {
        for (int i = 0; i < systems.Count; i++)
        {
            try
            {
                switch (phase)
                {
                    case SystemPhase.EarlyUpdate: systems[i].EarlyUpdate(); break;
                    case SystemPhase.AfterUpdate: systems[i].AfterUpdate(); break;
                    case SystemPhase.EndFrame: systems[i].EndFrame(); break;
                }
            }
            catch (Exception e)
            {
                ReportException(e, null);
            }
        }
    }

    /// <summary>The physics step and its callbacks; an exception is logged and the frame goes on.</summary>
    private void StepSystems(float dt)
    {
        for (int i = 0; i < systems.Count; i++)
        {
            try
            {
                systems[i].FixedStep(dt);
            }
            catch (Exception e)
            {
                ReportException(e, null);
            }
        }
    }

    private void RunList(CallbackList list, CallbackMask which)
    {
        var probe = AllocationProbe.Current;
        for (int i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (component == null || !component.Started || component.IsDestroyed) continue;
            try
            {
                if (probe == null) Invoke(component, which);
                else probe.Measure(component, which);
            }
            catch (Exception e)
            {
                ReportException(e, component);
            }
        }
    }

    internal static void Invoke(Component component, CallbackMask which)
    {
        switch (which)
        {
            case CallbackMask.Update: component.Update(); break;
            case CallbackMask.FixedUpdate: component.FixedUpdate(); break;
            case CallbackMask.LateUpdate: component.LateUpdate(); break;
        }
    }

    /// <summary>Runs a component callback; an exception is logged and the frame goes on.</summary>
    internal void Guard(Component component, Action<Component> callback)
    {
        try
        {
            callback(component);
        }
        catch (Exception e)
        {
            ReportException(e, component);
        }
    }

    internal void Guard(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            ReportException(e, null);
        }
    }

    /// <summary>Logs an exception that a game callback threw, with where it came from.</summary>
    internal void ReportException(Exception e, Component? source)
    {
        string where = source == null || source.IsDestroyed && source.gameObject.Removed
            ? ""
            : $" in {source.GetType().Name} on '{source.gameObject.name}'";
        Log.Write($"{e.GetType().Name}{where}: {e.Message}");
        Log.Write(e.StackTrace ?? "");
    }
}
