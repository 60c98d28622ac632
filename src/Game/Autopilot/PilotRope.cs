using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.State;

namespace Tovrin.Game.Autopilot;

/// <summary>
/// One throw of the rope at a point: the camera is brought onto it and held there through the
/// throw's wind-up, Q is tapped once the aim is steady, and the throw is followed to its end — a
/// flight landed, a pull, or a miss.
/// </summary>
internal sealed class PilotRope
{
    /// <summary>Degrees off the point the aim may be when Q is tapped, at the least.</summary>
    private const float SteadyDegrees = 0.12f;

    /// <summary>Game seconds a throw may take, from the tap to the landing, before it is given up.</summary>
    private const float ThrowSeconds = 6f;

    /// <summary>Game seconds an aim waits for the rope to be ready before it gives up, so the pilot may think again.</summary>
    private const float MaxAimSeconds = 3f;

    private enum Phase { Idle, Aiming, Throwing, Flying }

    private Phase phase;
    private float clock;
    private int steady;

    public bool Busy => phase != Phase.Idle;

    /// <summary>
    /// Aims at <paramref name="point"/> and throws once the aim is within <paramref name="halfWidth"/>
    /// metres of it (a moving target is wider than the lag of the camera behind it); true on the
    /// frame the throw is over.
    /// </summary>
    public bool Step(PilotEyes eyes, PilotHands hands, PilotCamera view, Vector3 point, float dt, float halfWidth = 0f)
    {
        var camera = eyes.Camera;
        var rope = PilotEyes.Rope;
        if (camera == null || rope == null) return Finish();
        clock += dt;
        switch (phase)
        {
            case Phase.Idle:
                phase = Phase.Aiming;
                clock = 0f;
                steady = 0;
                break;
            case Phase.Aiming:
                view.LookAt(camera, point);
                steady = view.Error < Tolerance(camera.pivotPosition, point, halfWidth) ? steady + 1 : 0;
                if (clock > MaxAimSeconds) return Finish();
                if (steady >= 2 && eyes.RopeReady)
                {
                    hands.Tap(KeyMap.Rope);
                    phase = Phase.Throwing;
                    clock = 0f;
                }
                break;
            case Phase.Throwing:
                // The coil leaves along the camera's aim half a second after the tap: keep it there.
                view.LookAt(camera, point);
                if (rope.SetRope) phase = Phase.Flying;
                else if (clock > 0.9f && rope.RopeButtonCanClick && !rope.CanThrowRope) return Finish();
                else if (clock > ThrowSeconds) return Finish();
                break;
            case Phase.Flying:
                if (!rope.SetRope || clock > ThrowSeconds) return Finish();
                break;
        }
        return false;
    }

    /// <summary>The degrees a target <paramref name="halfWidth"/> metres wide each side of <paramref name="point"/> spans, seen from <paramref name="eye"/>.</summary>
    public static float Tolerance(Vector3 eye, Vector3 point, float halfWidth)
    {
        float distance = MathF.Max(1f, Vector3.Distance(eye, point));
        return MathF.Max(SteadyDegrees, MathF.Atan(halfWidth / distance) * Mathx.Rad2Deg);
    }

    /// <summary>Forgets the throw altogether (the hero got into a car, which puts the rope away).</summary>
    public void Reset() => phase = Phase.Idle;

    /// <summary>Gives up the throw being aimed (the target went away); a throw already out runs its course.</summary>
    public void Cancel()
    {
        if (phase == Phase.Aiming) phase = Phase.Idle;
    }

    private bool Finish()
    {
        phase = Phase.Idle;
        return true;
    }
}
