using System.Numerics;
using Jitter2;

namespace Tovrin.Engine.Physics;

/// <summary>
/// The physics world of one runtime: keeps a Jitter world in step with the scene's rigid bodies and
/// colliders, steps it each fixed step, writes dynamic bodies back to their transforms, and sends
/// trigger and collision callbacks to both objects after the step, on the main thread.
/// </summary>
public sealed partial class PhysicsSystem : IRuntimeSystem
{
    internal const float MinimumSize = 0.001f;

    /// <summary>Friction of a rigid body unless set; contacts take the larger of the two bodies' values.</summary>
    internal const float DefaultFriction = 0.5f;

    /// <summary>Friction of static colliders: low, so the moving body's own value decides how it slides.</summary>
    internal const float StaticFriction = 0.3f;

    internal static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    private readonly World world = new();
    private bool stepping;
    private int workerThreads;

    public PhysicsSystem()
    {
        world.Gravity = DefaultGravity;
        world.BroadPhaseFilter = new TriggerPairFilter();
        rayPre = RayPre;
        rayPost = RayPost;
    }

    /// <summary>The physics of the current runtime, when its host added one.</summary>
    public static PhysicsSystem? Current => Runtime.CurrentOrNull?.GetSystem<PhysicsSystem>();

    public Vector3 Gravity
    {
        get => world.Gravity;
        set => world.Gravity = IsFinite(value) ? value : DefaultGravity;
    }

    /// <summary>
    /// 0 steps the world on the calling thread; more steps it on Jitter's worker pool with that many
    /// workers. The pool is shared by every world in the process.
    /// </summary>
    public int WorkerThreads
    {
        get => workerThreads;
        set
        {
            workerThreads = Math.Max(0, value);
            if (workerThreads > 0) Jitter2.Parallelization.ThreadPool.Instance.ChangeThreadCount(workerThreads);
        }
    }

    /// <summary>How many bodies are in the world (static colliders, rigid bodies and controllers).</summary>
    public int BodyCount
    {
        get
        {
            Flush();
            return moving.Count + statics.Count;
        }
    }

    /// <summary>The length of the step being taken, or of the last one.</summary>
    internal float StepSeconds { get; private set; } = 0.02f;

    internal World World => world;

    /// <summary>
    /// One fixed step: placement changes, kinematic bodies to their transforms, the Jitter step,
    /// dynamic bodies back to their transforms, then triggers and contacts to the components.
    /// </summary>
    public void FixedStep(float dt)
    {
        if (!(dt > 0f) || world.IsDisposed) return;
        StepSeconds = dt;
        Flush();
        BeforeStep(dt);
        stepping = true;
        try
        {
            world.Step(dt, workerThreads > 0);
        }
        finally
        {
            stepping = false;
        }
        AfterStep();
        FindTriggerChanges();
        DispatchEvents();
    }

    /// <summary>The old scene's objects have been removed: their bodies leave now, and nothing of theirs is still to be sent.</summary>
    public void SceneActivated(Scene scene)
    {
        ClearEvents();
        Flush();
        // The scene's static world is in: one full regrouping of the tree makes rays about a tenth
        // faster (about 13 ms for 2,000 blocks, paid once at load).
        if (statics.Count > 0) world.DynamicTree.Optimize(1, 1f, false);
    }

    public void Shutdown()
    {
        ClearEvents();
        world.Dispose();
    }
}
