/*
 * Turns one granted shot into pellets, damage and effects. TryShoot calls Shoot after checking the
 * shooter's health and taking the gun's turn, so neither is checked again here. Without a given
 * aim point, a ray along the camera's view picks the target point; separate rays from the muzzle
 * then decide what each pellet strikes, so an obstacle near the barrel can stop a shot whose
 * target the camera sees.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Rendering;
using Tovrin.Kits.Character;

namespace Tovrin.Kits.Combat;

public sealed partial class Shooter
{
    private void Shoot(Gun inHand)
    {
        var muzzle = inHand.muzzlePoint.position;
        var toward = AimedPoint(inHand, muzzle) - muzzle;
        // A target point on the muzzle itself gives no direction, and normalising a zero vector
        // yields NaN, so the facing is used.
        var direction = toward.LengthSquared() > 1e-6f ? Vector3.Normalize(toward) : Forward();
        int pellets = Math.Max(1, inHand.pelletsPerShot);
        for (int i = 0; i < pellets; i++)
        {
            var pellet = Scatter(direction, inHand.spread);
            bool landed = Cast(muzzle, pellet, inHand.range, out var hit);
            // There is one tracer for the shooter, so only the first pellet draws it, out to full
            // range on a miss.
            if (i == 0) ShowTracer(muzzle, landed ? hit.point : muzzle + pellet * inHand.range);
            if (landed) Land(inHand, hit, pellet);
        }
        FlashMuzzle(inHand);
    }

    /// <summary>
    /// The point the shot is meant for: the given aim point, or what lies under the middle of the
    /// camera's view. The camera's ray starts level with the muzzle, so nothing between the camera
    /// and the character (his own back, a lamp post behind him) is aimed at.
    /// </summary>
    private Vector3 AimedPoint(Gun inHand, Vector3 muzzle)
    {
        if (aimPoint is { } given && IsFinite(given)) return given;
        var view = aimCamera != null && !aimCamera.IsDestroyed ? aimCamera : Camera.main?.transform;
        if (view == null) return muzzle + Forward() * inHand.range;
        var along = view.forward;
        // With the muzzle 3 m ahead along the view, the ray starts 3 m in; a muzzle behind the
        // camera is clamped to 0.
        var start = view.position + along * MathF.Max(0f, Vector3.Dot(muzzle - view.position, along));
        return Cast(start, along, inHand.range, out var hit) ? hit.point : start + along * inHand.range;
    }

    private bool Cast(Vector3 origin, Vector3 direction, float range, out RaycastHit hit) =>
        CombatRays.Cast(transform, origin, direction, range, out hit);

    private void Land(Gun inHand, RaycastHit hit, Vector3 direction)
    {
        var damageable = hit.collider.GetComponentInParent<IDamageable>();
        float dealt = 0f;
        if (damageable != null)
        {
            damageable.TakeDamage(inHand.damage, gameObject);
            // Reports the gun's damage per pellet, not the health actually lost.
            dealt = inHand.damage;
        }
        var body = hit.rigidbody;
        if (body != null && !body.isKinematic) body.AddForce(direction * inHand.impact, ForceMode.Impulse);
        ThrowSparks(hit.point, hit.normal);
        var target = (damageable as Component)?.gameObject ?? hit.collider.gameObject;
        Hit?.Invoke(new ShotHit(inHand, target, hit.collider, hit.point, hit.normal, dealt));
    }

    /// <summary>A direction within <paramref name="spread"/> degrees of <paramref name="aim"/>, evenly over the cone's face.</summary>
    private static Vector3 Scatter(Vector3 aim, float spread)
    {
        // The negated test also catches NaN.
        if (!(spread > 0f) || !float.IsFinite(spread)) return aim;
        // Near vertical, the cross product with Y shrinks towards zero.
        var side = MathF.Abs(aim.Y) < 0.95f ? Vector3.Normalize(Vector3.Cross(aim, Vector3.UnitY)) : Vector3.UnitX;
        var up = Vector3.Cross(side, aim);
        // The square root stops pellets crowding the centre: at spread 7, a draw of 0.25 gives 3.5
        // degrees.
        float off = MathF.Min(spread, 89f) * Mathx.Deg2Rad * MathF.Sqrt(GameRandom.value);
        float around = GameRandom.value * MathF.Tau;
        var tilt = side * MathF.Cos(around) + up * MathF.Sin(around);
        return Vector3.Normalize(aim * MathF.Cos(off) + tilt * MathF.Sin(off));
    }

    private Vector3 Forward()
    {
        var forward = transform.forward;
        return forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : -Vector3.UnitZ;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
