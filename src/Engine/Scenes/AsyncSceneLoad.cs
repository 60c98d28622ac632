namespace Tovrin.Engine;

/// <summary>
/// One asynchronous load: the builder's preparation on a worker thread, then its object creation on
/// the main thread in slices, a few per frame, so the loading screen keeps drawing.
/// </summary>
internal sealed class AsyncSceneLoad
{
    private const float PreparedProgress = 0.3f;
    private readonly GameRuntime runtime;
    private readonly SceneBuilder builder;
    private readonly SceneLoadOperation operation;
    private readonly Task<object?> preparation;
    private readonly Scene scene;
    private IEnumerator<float>? slices;

    public AsyncSceneLoad(GameRuntime runtime, SceneBuilder builder, SceneLoadOperation operation, bool onWorker)
    {
        this.runtime = runtime;
        this.builder = builder;
        this.operation = operation;
        scene = new Scene(builder.Name, live: false);
        preparation = onWorker ? Task.Run(builder.Prepare) : RunInline(builder);
    }

    public bool IsFinished { get; private set; }

    public SceneLoadOperation Operation => operation;

    /// <summary>Does this frame's share; returns the built scene once it is complete.</summary>
    public Scene? Advance(double budgetSeconds)
    {
        if (IsFinished) return null;
        if (!preparation.IsCompleted) return null;
        if (preparation.IsFaulted)
        {
            Fail(preparation.Exception!.GetBaseException());
            return null;
        }
        long start = WallClock.Timestamp();
        try
        {
            using (runtime.Scenes.BeginBuilding(scene))
            {
                slices ??= builder.Build(preparation.Result).GetEnumerator();
                while (true)
                {
                    if (!slices.MoveNext())
                    {
                        operation.progress = 0.9f;
                        IsFinished = true;
                        return scene;
                    }
                    operation.progress = PreparedProgress + (0.9f - PreparedProgress) * Math.Clamp(slices.Current, 0f, 1f);
                    if (budgetSeconds <= 0 || WallClock.SecondsSince(start) >= budgetSeconds) return null;
                }
            }
        }
        catch (Exception e)
        {
            Fail(e);
            return null;
        }
    }

    /// <summary>Drops the load (another one replaced it, or its scene was overtaken by a direct load); its objects go.</summary>
    public void Abandon(string reason)
    {
        if (IsFinished) return;
        IsFinished = true;
        operation.Fail(reason);
        runtime.Scenes.Discard(scene);
    }

    private void Fail(Exception e)
    {
        runtime.Scenes.ReportFailedLoad(builder.Name, e);
        operation.Fail(e.Message);
        IsFinished = true;
        runtime.Scenes.Discard(scene);
    }

    private static Task<object?> RunInline(SceneBuilder builder)
    {
        try
        {
            return Task.FromResult(builder.Prepare());
        }
        catch (Exception e)
        {
            return Task.FromException<object?>(e);
        }
    }
}
