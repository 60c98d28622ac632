using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Navigation;
using Tovrin.Engine.Physics;
using Tovrin.Game.Content.City;
using Tovrin.Kits.Character;

namespace Tovrin.Game.Autopilot;

/// <summary>
/// Walks the form in play to a place: along the city's walk graph when the way is not clear, straight
/// when it is. It turns the camera to the way it goes and holds W (and Left Shift while the breath
/// lasts); when it stops making way it jumps, and then tries a step to the side.
/// </summary>
internal sealed class PilotLegs
{
    /// <summary>The camera's pitch while walking: a little down, as a player holds it.</summary>
    public const float WalkPitch = 12f;

    private const float WaypointReach = 1.3f;
    private const float ReplanDistance = 4f;
    private const float StuckSeconds = 0.8f;

    private readonly List<int> nodes = new();
    private readonly List<Vector3> route = new();
    private int next;
    private Vector3 planned = new(float.NaN);
    private Vector3 lastPlace;
    private float still;
    private int stuckCount;
    private float sideStep;
    private bool winded;

    /// <summary>Forgets the route, so the next goal is planned afresh.</summary>
    public void Reset()
    {
        route.Clear();
        planned = new Vector3(float.NaN);
        still = 0f;
        stuckCount = 0;
    }

    /// <summary>One frame of walking towards <paramref name="goal"/>; true once within <paramref name="near"/> metres of it.</summary>
    public bool Step(PilotEyes eyes, PilotHands hands, PilotCamera view, Vector3 goal, float near, bool sprint, float dt)
    {
        var camera = eyes.Camera;
        var body = eyes.Body;
        if (camera == null || body == null) return false;
        var feet = eyes.Feet;
        goal = KeepDry(goal);
        if (Flat(goal - feet).Length() <= near) return true;
        if (float.IsNaN(planned.X) || Flat(goal - planned).Length() > ReplanDistance) Plan(feet, goal);
        var target = NextTarget(feet, goal);
        var way = Flat(target - feet);
        if (sideStep > 0f)
        {
            sideStep -= dt;
            way = new Vector3(-way.Z, 0f, way.X);
        }
        var (yaw, _) = PilotCamera.Angles(way);
        view.Steer(camera, yaw, WalkPitch);
        if (MathF.Abs(PilotCamera.Turn(camera.yaw, yaw)) < 35f)
        {
            hands.Hold(Key.W);
            // Short of breath he walks until a good part of it is back, rather than run on the last of it.
            winded = body.currentStamina < body.maxStamina * (winded ? 0.4f : 0.12f);
            if (sprint && !winded) hands.Hold(Key.LeftShift);
        }
        WatchProgress(hands, feet, dt);
        return false;
    }

    private void Plan(Vector3 feet, Vector3 goal)
    {
        planned = goal;
        route.Clear();
        next = 0;
        var graph = NavGraphs.Current;
        if (graph != null && graph.NodeCount > 0 && graph.FindPath(graph.Nearest(feet), graph.Nearest(goal), nodes))
            foreach (int node in nodes) route.Add(graph.Position(node));
        route.Add(goal);
    }

    /// <summary>The farthest point of the route ahead that is in a clear line from the feet, so he cuts corners the graph makes.</summary>
    private Vector3 NextTarget(Vector3 feet, Vector3 goal)
    {
        while (next < route.Count - 1 && Flat(route[next] - feet).Length() < WaypointReach) next++;
        if (Clear(feet, goal)) return goal;
        for (int i = Math.Min(route.Count - 1, next + 4); i > next; i--)
            if (Clear(feet, route[i]))
            {
                next = i;
                break;
            }
        return next < route.Count ? route[next] : goal;
    }

    /// <summary>Nothing solid at knee and chest height between the two points.</summary>
    public static bool Clear(Vector3 start, Vector3 end)
    {
        foreach (float height in (ReadOnlySpan<float>)[0.5f, 1.4f])
        {
            var a = start with { Y = start.Y + height };
            var b = end with { Y = start.Y + height };
            var d = b - a;
            float length = d.Length();
            if (length < 0.01f) continue;
            if (Physics.Raycast(a, d / length, length, out var hit) && !IsMover(hit)) return false;
        }
        return true;
    }

    /// <summary>People and cars step aside or drive on; only the fixed city is in the way for good.</summary>
    private static bool IsMover(RaycastHit hit) => hit.rigidbody != null || hit.collider.GetComponentInParent<CharacterController>() != null;

    private void WatchProgress(PilotHands hands, Vector3 feet, float dt)
    {
        if (Flat(feet - lastPlace).Length() > 0.6f * dt * 2.5f)
        {
            lastPlace = feet;
            still = 0f;
            return;
        }
        still += dt;
        if (still < StuckSeconds) return;
        still = 0f;
        lastPlace = feet;
        stuckCount++;
        hands.Tap(Key.Space);
        if (stuckCount % 2 == 0) sideStep = 0.6f;
        if (stuckCount % 4 == 0) planned = new Vector3(float.NaN);
    }

    public static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    /// <summary>The water along the city's south edge ends a mission: a goal out there is taken back to the promenade.</summary>
    private static Vector3 KeepDry(Vector3 goal)
    {
        float dry = CityPlan.RoadLine(0) - CityPlan.RoadWidth / 2f - CityPlan.PromenadeWidth + DryMargin;
        return goal.Z < dry ? goal with { Z = dry } : goal;
    }

    private const float DryMargin = 5f;
}
