using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Game.State;
using Tovrin.Kits.Combat;

namespace Tovrin.Game.Autopilot;

/// <summary>
/// The eye beam on a target: the camera is kept on it and E is held while the middle of the view
/// rests on the target, let go when it wanders off or the breath runs short.
/// </summary>
internal static class PilotBeam
{
    /// <summary>How far the beam reaches, less a little so a target at the edge is not missed.</summary>
    public const float Reach = 96f;

    /// <summary>Metres off the middle of the target the aim may be while E is held: within a person's girth.</summary>
    private const float OnTargetMetres = 0.25f;

    /// <summary>One frame of burning <paramref name="target"/> at <paramref name="point"/>; the caller sees it burnt when it is gone.</summary>
    public static void Step(PilotEyes eyes, PilotHands hands, PilotCamera view, Transform target, Vector3 point)
    {
        var camera = eyes.Camera;
        if (camera == null) return;
        view.LookAt(camera, point);
        var body = eyes.Body;
        bool breath = body != null && (body.currentStamina > 8f || PilotEyes.Powers is { IsEyeFiring: true });
        if (view.Error < PilotRope.Tolerance(camera.pivotPosition, point, OnTargetMetres) && breath && Sees(eyes, target, camera.transform.position, point)) hands.Hold(KeyMap.EyeBeam);
    }

    /// <summary>The first solid thing on the line from <paramref name="eye"/> to <paramref name="point"/> (past the hero himself) is the target.</summary>
    public static bool Sees(PilotEyes eyes, Transform target, Vector3 eye, Vector3 point)
    {
        var hero = eyes.Form?.transform;
        var line = point - eye;
        float length = line.Length();
        if (hero == null || length < 0.1f || length > Reach) return false;
        return CombatRays.Cast(hero, eye, line / length, length + 3f, out var hit) && CombatRays.IsPartOf(hit.transform, target);
    }

    /// <summary>A point of the target to aim at: the middle of its own collider, else a little above its feet.</summary>
    public static Vector3 AimPoint(Transform target, float fallbackHeight)
    {
        var collider = target.GetComponent<Collider>();
        if (collider != null && collider.enabled && !collider.isTrigger) return target.TransformPoint(collider.center);
        return target.position + new Vector3(0f, fallbackHeight, 0f);
    }
}
