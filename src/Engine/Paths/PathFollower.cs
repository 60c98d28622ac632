using System.Numerics;

namespace Tovrin.Engine.Paths;

/// <summary>
/// Carries an object along a smooth path at an even speed: a camera flight, a flying machine's
/// route, a figure swinging in. The path runs through <see cref="points"/> (world positions) or,
/// when that list is empty, through this object's children in order, so a path object placed in
/// a scene carries its waypoints with it. The moved object is <see cref="target"/>, or this object
/// itself. Deactivating the path object stops the motion; activating it starts it over.
/// </summary>
public sealed class PathFollower : Behaviour
{
    /// <summary>Waypoints in world space; when empty, the children of this object are the waypoints.</summary>
    public List<Vector3> points = new();

    /// <summary>The object carried along; this object when unset.</summary>
    public Transform? target;

    /// <summary>Metres per second along the path.</summary>
    public float speed = 5f;

    /// <summary>When above 0, the whole path takes this many seconds whatever its length (speed is then ignored).</summary>
    public float duration;

    /// <summary>Metres ahead on the path the object faces; 0 leaves its rotation alone.</summary>
    public float lookAhead = 1f;

    /// <summary>Starts from the beginning each time the object becomes active.</summary>
    public bool playOnEnable = true;

    /// <summary>Goes round again at the end instead of stopping; a looping path is closed and never completes.</summary>
    public bool loop;

    private SmoothPath? path;

    /// <summary>Raised once when the object reaches the end of a path that does not loop.</summary>
    public event Action? Completed;

    public bool isPlaying { get; private set; }

    /// <summary>Metres travelled along the path.</summary>
    public float distance { get; private set; }

    /// <summary>The path's length, measured the first time it is played.</summary>
    public float length => path?.Length ?? 0f;

    private Transform Moved => target ?? transform;

    /// <summary>
    /// Plays from the start. The path is measured the first time only; later calls reuse it, so
    /// replaying costs nothing. Call <see cref="Rebuild"/> after moving the waypoints.
    /// </summary>
    public void Play()
    {
        path ??= Measure();
        distance = 0f;
        isPlaying = true;
        Place();
    }

    /// <summary>Stops where it is; <see cref="Resume"/> goes on from there.</summary>
    public void Stop() => isPlaying = false;

    public void Resume()
    {
        if (path != null && distance < path.Length) isPlaying = true;
    }

    /// <summary>Measures the path again from the current waypoints.</summary>
    public void Rebuild() => path = Measure();

    protected internal override void OnEnable()
    {
        if (playOnEnable) Play();
    }

    protected internal override void Update()
    {
        if (!isPlaying || path == null) return;
        float metresPerSecond = duration > 0f ? path.Length / duration : speed;
        distance += metresPerSecond * Time.deltaTime;
        bool finished = false;
        if (distance >= path.Length)
        {
            if (loop && path.Length > 0f) distance %= path.Length;
            else
            {
                distance = path.Length;
                finished = true;
            }
        }
        Place();
        if (!finished) return;
        isPlaying = false;
        Completed?.Invoke();
    }

    private void Place()
    {
        if (path == null) return;
        var moved = Moved;
        var here = path.PositionAt(distance);
        moved.position = here;
        if (lookAhead <= 0f || path.Length <= 0f) return;
        float ahead = distance + lookAhead;
        // Near the end of an open path the point ahead runs out; face along the last stretch instead.
        var direction = loop || ahead <= path.Length
            ? path.PositionAt(ahead) - here
            : path.PositionAt(path.Length) - path.PositionAt(path.Length - lookAhead);
        if (direction.LengthSquared() > 1e-8f) moved.rotation = Mathx.LookRotation(direction);
    }

    private SmoothPath Measure()
    {
        var waypoints = points;
        if (waypoints.Count == 0)
        {
            waypoints = new List<Vector3>(transform.childCount);
            for (int i = 0; i < transform.childCount; i++)
            {
                var child = transform.GetChild(i);
                if (child != Moved) waypoints.Add(child.position);
            }
        }
        if (waypoints.Count < 2) Debug.LogWarning($"PathFollower on '{name}' has {waypoints.Count} waypoint(s); it needs two to move.");
        return new SmoothPath(waypoints, loop);
    }
}
