using System.Numerics;

namespace Tovrin.Engine.Navigation;

/// <summary>
/// Walks its object over the scene's walk graph (<see cref="NavGraphs.Current"/>). Setting
/// <see cref="destination"/> asks for a path, which is planned on the agent's next frame (until then
/// <see cref="pathPending"/> is true); the agent then speeds up, follows the path's corners turning
/// towards where it goes, and, with <see cref="autoBraking"/>, slows down to stop at the end. A
/// disabled agent stands still. It moves its transform; a kinematic body on the object follows.
/// </summary>
public sealed partial class NavMeshAgent : Behaviour
{
    /// <summary>Top speed in metres per second.</summary>
    public float speed = 3.5f;

    /// <summary>Degrees per second the agent turns towards where it is going.</summary>
    public float angularSpeed = 120f;

    /// <summary>Metres per second gained, and lost when braking, each second.</summary>
    public float acceleration = 8f;

    /// <summary>The agent stops this far before the end of its path.</summary>
    public float stoppingDistance;

    /// <summary>Slows down to stop at the end of the path; patrols that run on to their next point switch it off.</summary>
    public bool autoBraking = true;

    private Vector3 target;

    /// <summary>Where the agent is asked to go; setting it plans a path on the agent's next frame.</summary>
    public Vector3 destination
    {
        get => target;
        set
        {
            target = value;
            pathPending = true;
        }
    }

    /// <summary>True from the moment a destination is set until its path has been planned.</summary>
    public bool pathPending { get; private set; }

    /// <summary>True while the agent holds a planned path (also once it has arrived, until <see cref="ResetPath"/>).</summary>
    public bool hasPath { get; private set; }

    /// <summary>
    /// Metres left along the path; 0 with no destination, and infinite when the last destination
    /// could not be reached, so a walker waiting to arrive there waits instead of skipping ahead.
    /// </summary>
    public float remainingDistance { get; private set; }

    /// <summary>The agent's motion in the last frame, in metres per second.</summary>
    public Vector3 velocity { get; private set; }

    /// <summary>Drops the path; the agent stops where it is.</summary>
    public void ResetPath()
    {
        corners.Clear();
        nextCorner = 0;
        hasPath = false;
        pathPending = false;
        remainingDistance = 0f;
        currentSpeed = 0f;
        velocity = Vector3.Zero;
    }

    protected internal override void Update()
    {
        if (pathPending) Plan();
        Steer(Time.deltaTime);
    }

    protected internal override void OnDisable()
    {
        currentSpeed = 0f;
        velocity = Vector3.Zero;
    }
}
