using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.State;
using Tovrin.Kits.Combat;

namespace Tovrin.Game.Autopilot;

/// <summary>
/// Drives the car the hero sits in to a place with the driving keys: W and S for the pedals, A and D
/// to steer towards it, slowing as it comes near; a car that stops making way backs off and tries again.
/// </summary>
internal sealed class PilotDriver
{
    private const float SteerDeadZone = 4f;
    private const float StuckSeconds = 1.5f, ReverseSeconds = 1.6f;

    /// <summary>Metres between the points tried as a turn on the way, and how far round the car they are tried.</summary>
    private const float TurnGrid = 2f, TurnSearch = 44f;

    private float stuck;
    private float reversing;
    private Vector3? turn;
    private Vector3 routedTo = new(float.NaN);

    public void Step(PilotEyes eyes, PilotHands hands, Vector3 goal, float dt)
    {
        var car = eyes.Entry?.car;
        if (car == null) return;
        var place = car.transform;
        if (reversing <= 0f && !(Vector3.Distance(routedTo, goal) <= 1f)) Route(car.transform, goal);
        if (turn is { } corner && PilotLegs.Flat(corner - place.position).Length() < 4f) turn = null;
        var target = turn ?? goal;
        var nose = PilotLegs.Flat(place.forward);
        var way = PilotLegs.Flat(target - place.position);
        float distance = way.Length();
        if (distance < 0.5f || nose.LengthSquared() < 1e-4f) return;
        nose = Vector3.Normalize(nose);
        way /= distance;
        // Positive when the place is to the left of the nose.
        float angle = MathF.Atan2(nose.Z * way.X - nose.X * way.Z, Vector3.Dot(nose, way)) * Mathx.Rad2Deg;
        float speed = car.forwardSpeed;
        if (reversing > 0f)
        {
            reversing -= dt;
            hands.Hold(KeyMap.Brake);
            // Backing up turns the other way round: steer away from the place to point the nose at it.
            if (angle > SteerDeadZone) hands.Hold(KeyMap.SteerRight);
            else if (angle < -SteerDeadZone) hands.Hold(KeyMap.SteerLeft);
            return;
        }
        float wanted = Math.Clamp(distance * 0.6f, 2.5f, 12f) * (MathF.Abs(angle) > 60f ? 0.5f : 1f);
        if (speed < wanted) hands.Hold(KeyMap.Throttle);
        else if (speed > wanted + 2f) hands.Hold(KeyMap.Brake);
        if (angle > SteerDeadZone) hands.Hold(KeyMap.SteerLeft);
        else if (angle < -SteerDeadZone) hands.Hold(KeyMap.SteerRight);
        stuck = MathF.Abs(speed) < 0.5f ? stuck + dt : 0f;
        if (stuck > StuckSeconds)
        {
            stuck = 0f;
            reversing = ReverseSeconds;
            // Once backed off, the way on is planned again from where the car then is.
            routedTo = new Vector3(float.NaN);
        }
    }

    /// <summary>
    /// A straight drive when nothing stands between the car and the goal; else the point, round the
    /// car, that both legs of the way pass clear of, taking the shortest such way.
    /// </summary>
    private void Route(Transform car, Vector3 goal)
    {
        routedTo = goal;
        turn = null;
        var from = car.position;
        if (Drivable(car, from, goal)) return;
        float best = float.PositiveInfinity;
        for (float x = -TurnSearch; x <= TurnSearch; x += TurnGrid)
            for (float z = -TurnSearch; z <= TurnSearch; z += TurnGrid)
            {
                var corner = new Vector3(from.X + x, from.Y, from.Z + z);
                float length = Vector3.Distance(from, corner) + Vector3.Distance(corner, goal);
                if (length >= best || !Drivable(car, from, corner) || !Drivable(car, corner, goal)) continue;
                best = length;
                turn = corner;
            }
    }

    /// <summary>A car's width of clear way at bumper height between the two points (the car itself looked past).</summary>
    private static bool Drivable(Transform car, Vector3 start, Vector3 end)
    {
        var way = PilotLegs.Flat(end - start);
        float length = way.Length();
        if (length < 0.1f) return true;
        way /= length;
        var side = new Vector3(-way.Z, 0f, way.X);
        foreach (float offset in (ReadOnlySpan<float>)[-1.7f, 0f, 1.7f])
        {
            var origin = new Vector3(start.X, 0.6f, start.Z) + side * offset;
            if (CombatRays.Cast(car, origin, way, length, out var hit) && hit.rigidbody == null) return false;
        }
        return true;
    }
}
