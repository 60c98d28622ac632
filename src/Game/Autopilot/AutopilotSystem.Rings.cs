using System.Numerics;
using Tovrin.Engine;

namespace Tovrin.Game.Autopilot;

public sealed partial class AutopilotSystem
{
    /// <summary>Height of a ring's centre above what it stands on.</summary>
    private const float RingHeight = 1.9f;

    /// <summary>A ring this near on the hero's own level is walked to; farther, or on another level, the rope flies him.</summary>
    private const float WalkToRing = 26f;

    /// <summary>Farther than this on the street, two flights by way of a roof may beat the walk.</summary>
    private const float FarOnFoot = 70f;

    /// <summary>Game seconds between two searches for a flight when none was found.</summary>
    private const float ReplanSeconds = 1f;

    private RopeFlight? flight;
    private Vector3 flightGoal;
    private float replanIn;

    /// <summary>A checkpoint mission: the lit ring, walked to when near, flown to when far or up on a roof.</summary>
    private void PlayRings(float dt)
    {
        var data = PilotEyes.Data;
        GameObject? ring = null;
        foreach (var candidate in data!.CheckPoints)
            if (candidate.activeInHierarchy)
            {
                ring = candidate;
                break;
            }
        if (ring == null) return;
        GoTo(ring.transform.position - new Vector3(0f, RingHeight, 0f), dt);
    }

    /// <summary>One frame on the way to <paramref name="goal"/> (a point on the ground or on a roof).</summary>
    private void GoTo(Vector3 goal, float dt)
    {
        var hero = eyes.Form?.transform;
        if (hero == null) return;
        if (rope.Busy)
        {
            if (rope.Step(eyes, hands, view, flight?.Aim ?? goal, dt)) EndFlight();
            return;
        }
        var feet = hero.position;
        bool sameLevel = MathF.Abs(feet.Y - goal.Y) < 1.6f;
        float flat = PilotLegs.Flat(goal - feet).Length();
        if (flight != null && Vector3.Distance(flightGoal, goal) > 2f) flight = null;
        if (flight == null && sameLevel && (flat < WalkToRing || (flat < 45f && PilotLegs.Clear(feet, goal))))
        {
            legs.Step(eyes, hands, view, goal, 0.6f, sprint: true, dt);
            return;
        }
        replanIn -= dt;
        if (flight == null && replanIn <= 0f)
        {
            replanIn = ReplanSeconds;
            flightGoal = goal;
            flight = planner.TryPlan(hero, goal, 9f, out var found) && (goal.Y > 3f || found.Cost < flat * 1.4f / FlightPlanner.SprintSpeed) ? found : null;
            if (flight == null && (goal.Y > 3f || flat > FarOnFoot) && planner.TryPlanViaPerch(hero, goal, 9f, out var hop)
                && (goal.Y > 3f || hop.Cost < flat * 1.4f / FlightPlanner.SprintSpeed)) flight = hop;
            if (flight is { } f) runtime.Log.Write($"Autoplay: rope flight from {f.Stand:0.0} at {f.Aim:0.0} to land at {f.Landing:0.0}");
        }
        if (flight is { } next)
        {
            if (legs.Step(eyes, hands, view, next.Stand, 0.8f, sprint: true, dt)) rope.Step(eyes, hands, view, next.Aim, dt);
            return;
        }
        // No flight yet: walk on towards the place at street level, and look again soon.
        legs.Step(eyes, hands, view, goal with { Y = feet.Y }, 2f, sprint: true, dt);
    }

    private void EndFlight()
    {
        flight = null;
        replanIn = 0f;
        legs.Reset();
    }
}
