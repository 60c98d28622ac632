using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;

namespace Tovrin.Game.Autopilot;

public sealed partial class AutopilotSystem
{
    /// <summary>Game seconds given to each errand of free play before the next.</summary>
    private const float ErrandSeconds = 15f;

    /// <summary>The golden angle: each roof errand looks in a new direction, never quite the same one.</summary>
    private const float ErrandTurn = 137.5f;

    private int errand;
    private float errandTime;
    private Vector3? roofToReach;

    /// <summary>Free play: as the hero, in turn he burns cars, flies up to a roof nearby and pulls cars with the rope.</summary>
    private void PlayFree(float dt)
    {
        if (!BecomeHero(dt)) return;
        errandTime += dt;
        if (errandTime > ErrandSeconds && !rope.Busy) NextErrand();
        switch (errand % 3)
        {
            case 0:
                BurnTraffic(dt);
                break;
            case 1:
                if (roofToReach is not { } roof || Vector3.Distance(eyes.Feet, roof) < 9f) NextErrand();
                else GoTo(roof, dt);
                break;
            default:
                PullTraffic(dt);
                break;
        }
    }

    private void NextErrand()
    {
        errand++;
        errandTime = 0f;
        legs.Reset();
        flight = null;
        roofToReach = errand % 3 == 1 ? RoofAround(eyes.Feet, errand * ErrandTurn) : null;
    }

    /// <summary>A flat roof 30 to 70 m from <paramref name="feet"/>, looked for round from <paramref name="degrees"/>.</summary>
    private static Vector3? RoofAround(Vector3 feet, float degrees)
    {
        for (int k = 0; k < 12; k++)
        {
            float angle = (degrees + k * 30f) * Mathx.Deg2Rad;
            var way = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            for (float d = 30f; d <= 70f; d += 10f)
            {
                var above = feet + way * d + new Vector3(0f, 80f, 0f);
                if (Physics.Raycast(above, -Vector3.UnitY, 120f, out var top) && top.normal.Y > 0.9f && top.point.Y is > 6f and < 35f)
                    return top.point;
            }
        }
        return null;
    }
}
