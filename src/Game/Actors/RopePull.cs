using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Game.Hero;
using Tovrin.Game.Mission;
using Tovrin.Game.State;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Actors;

/// <summary>
/// What every answer to the rope shares: the yank (a blast at the rope's hit point that lifts the
/// body, then a throw towards the hero that grows with the distance), the rope cleared afterwards,
/// and the car count of the car missions.
/// </summary>
public static class RopePull
{
    /// <summary>Reach of the blast at the hit point; the body is always well inside it.</summary>
    public const float BlastRadius = 100f;

    /// <summary>How far below the hit point the blast is taken to be, so the body is thrown up.</summary>
    public const float BlastLift = 10f;

    /// <summary>Seconds after a pull before the drawn rope is cleared.</summary>
    public const float RopeSeconds = 0.5f;

    /// <summary>
    /// Hands <paramref name="body"/> to physics and yanks it: a blast of <paramref name="strength"/>
    /// at <paramref name="hit"/>, then (<paramref name="target"/> − its position) × <paramref name="factor"/>,
    /// both instantaneous impulses, so the body's mass sets how far it flies.
    /// </summary>
    public static void Yank(Rigidbody? body, Vector3 target, Vector3 hit, float strength, float factor)
    {
        if (body == null) return;
        if (body.isKinematic)
        {
            // A body moved by its transform takes no speed into physics: the yank alone sends it.
            body.isKinematic = false;
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
        }
        if (strength > 0f) body.AddExplosionForce(strength, hit, BlastRadius, BlastLift, ForceMode.Impulse);
        body.AddForce((target - body.transform.position) * factor, ForceMode.Impulse);
    }

    /// <summary>Stops each of <paramref name="tires"/> turning.</summary>
    public static void StopWheels(WheelSpin[] tires)
    {
        for (int i = 0; i < tires.Length; i++)
            if (tires[i] != null) tires[i].enabled = false;
    }

    /// <summary>Clears the drawn rope.</summary>
    public static void ClearRope() => Player.Instance?.ResetRope();

    /// <summary>The career level in play; 0 in free and tutorial mode, or with no level setup.</summary>
    public static int Level => LevelManager.Instance?.Level ?? 0;

    /// <summary>One more car hit: the HUD counter, the mission's count, and the win when the count reaches the target.</summary>
    public static void CountCar()
    {
        var hud = PlayUI.Instance;
        hud?.UpdateCarsHitText();
        var levels = LevelManager.Instance;
        if (levels == null) return;
        levels.TotalCarsHitted += 1;
        if (levels.TotalCarsHitted == GameManager.Instance?.SelectedLevel?.TotalCarsToHit) hud?.LevelComplete();
    }
}
