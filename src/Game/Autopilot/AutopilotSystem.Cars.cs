using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.Actors;

namespace Tovrin.Game.Autopilot;

public sealed partial class AutopilotSystem
{
    /// <summary>Traffic cars nearer than this would land on the hero when pulled; farther than this are hard to hit.</summary>
    private const float NearestCar = 14f, FarthestCar = 70f;

    /// <summary>Metres each side of a car's middle that still hit it.</summary>
    private const float CarHalfWidth = 0.7f;

    // Sized for a city's traffic, so a search in the middle of play grows nothing.
    private readonly List<MoveTowardsPlayer> traffic = new(256);
    private float trafficIn;
    private MoveTowardsPlayer? pulling;

    /// <summary>A car mission: gang cars when the mission has them, else any traffic cars, each pulled once by the rope.</summary>
    private void PlayCars(float dt)
    {
        PilotEyes.Data!.gameObject.GetComponentsInChildren(gangCars);
        if (gangCars.Count > 0)
        {
            PlayGangCars(dt);
            return;
        }
        PullTraffic(dt);
    }

    /// <summary>Pulls the nearest traffic car in sight not pulled yet; with none in sight he walks towards the mission's crossing.</summary>
    private void PullTraffic(float dt)
    {
        if (rope.Busy)
        {
            if (pulling != null && !pulling.IsDestroyed) rope.Step(eyes, hands, view, PilotBeam.AimPoint(pulling.transform, 0.8f), dt, CarHalfWidth);
            else rope.Cancel();
            return;
        }
        trafficIn -= dt;
        if (pulling == null || pulling.IsDestroyed || pulling.IsHitted || trafficIn <= 0f)
        {
            trafficIn = 0.5f;
            pulling = NearestFreeCar();
        }
        if (pulling != null)
        {
            rope.Step(eyes, hands, view, PilotBeam.AimPoint(pulling.transform, 0.8f), dt, CarHalfWidth);
            return;
        }
        // None in sight: walk on towards the middle of the mission's crossing, where traffic passes.
        var focus = PilotEyes.Data!.StartCamera?.transform.position ?? eyes.Feet;
        legs.Step(eyes, hands, view, focus with { Y = eyes.Feet.Y }, 4f, sprint: false, dt);
    }

    /// <summary>The nearest traffic car not pulled yet that the hero sees within the rope's comfortable reach.</summary>
    private MoveTowardsPlayer? NearestFreeCar()
    {
        EngineObject.FindObjectsOfType(traffic);
        var eye = eyes.Feet + new Vector3(0f, FlightPlanner.EyeHeight, 0f);
        MoveTowardsPlayer? best = null;
        float bestDistance = FarthestCar;
        foreach (var car in traffic)
        {
            if (car.IsHitted || !car.isActiveAndEnabled) continue;
            var aim = PilotBeam.AimPoint(car.transform, 0.8f);
            float d = Vector3.Distance(eye, aim);
            if (d < NearestCar || d >= bestDistance || !PilotBeam.Sees(eyes, car.transform, eye, aim)) continue;
            best = car;
            bestDistance = d;
        }
        return best;
    }
}
