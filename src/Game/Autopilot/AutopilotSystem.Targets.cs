using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.Actors;

namespace Tovrin.Game.Autopilot;

public sealed partial class AutopilotSystem
{
    /// <summary>Game seconds between two searches for a place to see the target from.</summary>
    private const float LookoutSeconds = 1.2f;

    private readonly Viewpoints viewpoints = new();
    private readonly List<WayPointsMovement> gangCars = new();
    private readonly List<HelicopterMoving> helicopters = new();
    private Vector3? lookout;
    private Transform? lookoutFor;
    private float lookoutIn;

    /// <summary>The wanted people: the nearest one not yet burnt, under the beam.</summary>
    private void PlayWanted(float dt)
    {
        Transform? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (var person in PilotEyes.Data!.PeopleToHit)
        {
            if (person == null || person.IsDestroyed || !person.activeInHierarchy || !DestroyHuman.IsWanted(person)) continue;
            if (person.GetComponent<DestroyHuman>() is { IsFired: true }) continue;
            float d = Vector3.Distance(person.transform.position, eyes.Feet);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = person.transform;
            }
        }
        if (best != null) Engage(best, 1.1f, roped: false, 0.3f, dt);
    }

    /// <summary>The gang cars (and the armoured truck) burnt by the beam, the nearest first.</summary>
    private void PlayGangCars(float dt)
    {
        Transform? best = null;
        float bestDistance = float.PositiveInfinity;
        PilotEyes.Data!.gameObject.GetComponentsInChildren(gangCars);
        foreach (var car in gangCars)
        {
            if (car.isDestroyed || car.IsDestroyed) continue;
            float d = Vector3.Distance(car.transform.position, eyes.Feet);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = car.transform;
            }
        }
        if (best != null) Engage(best, 1.2f, roped: false, 0.8f, dt);
    }

    /// <summary>The helicopter, pulled down by the rope.</summary>
    private void PlayHelicopter(float dt)
    {
        PilotEyes.Data!.gameObject.GetComponentsInChildren(helicopters);
        foreach (var helicopter in helicopters)
            if (!helicopter.IsFired && !helicopter.CanMoveToPlayer && !helicopter.IsDestroyed)
            {
                // The rope brings it down; with the gauge spent the beam does as well.
                Engage(helicopter.transform, 1.5f, roped: PilotEyes.Hud is { CanThrowRope: true } || rope.Busy, 1.2f, dt);
                return;
            }
    }

    /// <summary>
    /// One frame against <paramref name="target"/>: from where the line to it is clear the rope or the
    /// beam goes at it; otherwise he walks to the nearest place that sees it.
    /// </summary>
    private void Engage(Transform target, float height, bool roped, float halfWidth, float dt)
    {
        var aim = PilotBeam.AimPoint(target, height);
        if (rope.Busy)
        {
            if (rope.Step(eyes, hands, view, aim, dt, halfWidth)) legs.Reset();
            return;
        }
        var eye = eyes.Feet + new Vector3(0f, FlightPlanner.EyeHeight, 0f);
        float reach = roped ? FlightPlanner.Reach - 10f : PilotBeam.Reach - 6f;
        if (Vector3.Distance(eye, aim) < reach && FlightPlanner.Aimable(eye, aim) && PilotBeam.Sees(eyes, target, eye, aim))
        {
            if (roped) rope.Step(eyes, hands, view, aim, dt, halfWidth);
            else PilotBeam.Step(eyes, hands, view, target, aim);
            return;
        }
        lookoutIn -= dt;
        if (lookoutFor != target || lookoutIn <= 0f)
        {
            lookoutFor = target;
            lookoutIn = LookoutSeconds;
            lookout = viewpoints.TryFind(eyes, target, aim, reach * 0.75f, out var stand) ? stand : null;
        }
        legs.Step(eyes, hands, view, lookout ?? target.position, 1f, sprint: true, dt);
    }
}
