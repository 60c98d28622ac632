using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.Actors;

namespace Tovrin.Game.Autopilot;

public sealed partial class AutopilotSystem
{
    // Sized for a city's traffic, so a search in the middle of play grows nothing.
    private readonly List<DestroyActor> wrecksToBe = new(256);
    private DestroyActor? burning;
    private float burnSearchIn;

    /// <summary>The nearest traffic car he sees goes under the beam; with none in sight he walks towards the nearest.</summary>
    private void BurnTraffic(float dt)
    {
        burnSearchIn -= dt;
        if (burning == null || burning.IsDestroyed || burning.isDestroyed || burnSearchIn <= 0f)
        {
            burnSearchIn = 0.5f;
            burning = NearestCarToBurn(out bool seen);
            if (!seen && burning != null)
            {
                legs.Step(eyes, hands, view, burning.transform.position, 6f, sprint: true, dt);
                burning = null;
                return;
            }
        }
        if (burning == null) return;
        PilotBeam.Step(eyes, hands, view, burning.transform, PilotBeam.AimPoint(burning.transform, 0.8f));
    }

    /// <summary>The nearest car not yet burning, preferring one in plain sight; <paramref name="seen"/> tells which it is.</summary>
    private DestroyActor? NearestCarToBurn(out bool seen)
    {
        EngineObject.FindObjectsOfType(wrecksToBe);
        var eye = eyes.Feet + new Vector3(0f, FlightPlanner.EyeHeight, 0f);
        DestroyActor? nearest = null, visible = null;
        float nearestDistance = float.PositiveInfinity, visibleDistance = PilotBeam.Reach * 0.7f;
        foreach (var car in wrecksToBe)
        {
            if (car.isDestroyed || !car.isActiveAndEnabled || car.gameObject.name == Mission.PlayUI.TutorialCarName) continue;
            var aim = PilotBeam.AimPoint(car.transform, 0.8f);
            float d = Vector3.Distance(eye, aim);
            if (d < nearestDistance)
            {
                nearestDistance = d;
                nearest = car;
            }
            if (d < visibleDistance && d > 6f && PilotBeam.Sees(eyes, car.transform, eye, aim))
            {
                visibleDistance = d;
                visible = car;
            }
        }
        seen = visible != null;
        return visible ?? nearest;
    }
}
