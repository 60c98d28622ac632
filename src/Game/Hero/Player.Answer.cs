using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Game.Actors;
using Tovrin.Game.Mission;
using Tovrin.Kits.Combat;

namespace Tovrin.Game.Hero;

public sealed partial class Player
{
    /// <summary>
    /// The nearest solid thing along the aim within reach. The camera looks over the hero's shoulder
    /// at a point inside him, so the ray looks past his own capsule and body parts.
    /// </summary>
    private bool CastRope(Vector3 origin, Vector3 direction, out RaycastHit hit) => HeroPlayer != null
        ? CombatRays.Cast(HeroPlayer.transform, origin, direction, MaximumDistanceToSetRope, out hit)
        : Physics.Raycast(origin, direction, MaximumDistanceToSetRope, out hit);

    /// <summary>What the rope met decides: the three kinds of target are yanked towards the hero, anything else is flown to.</summary>
    private void Answer(RaycastHit hit)
    {
        var struck = hit.collider;
        string tag = struck.gameObject.tag;
        switch (tag)
        {
            case "Car":
                Pull(hit, Live(struck)?.GetComponentInParent<MoveTowardsPlayer>() is { } car ? car.MoveToPlayer : null);
                break;
            case "GangsterCar":
                Pull(hit, Live(struck)?.GetComponentInParent<WayPointsMovement>() is { } gang ? gang.MoveToPlayer : null);
                break;
            case "Helicopter":
                // Only the object that carries the helicopter's flight answers; its parts do not.
                Pull(hit, Live(struck)?.GetComponent<HelicopterMoving>() is { } helicopter ? helicopter.MoveTowardsPlayer : null);
                break;
            default:
                FlyTo(hit.point, hit.normal);
                break;
        }
    }

    /// <summary>A target yanked towards where the hero stands now; the rope is drawn to the hit once and the rope is ready again at once.</summary>
    private void Pull(RaycastHit hit, Action<Vector3, Vector3>? reaction)
    {
        HideSpiralRope();
        reaction?.Invoke(HeroPlayer != null ? HeroPlayer.transform.position : Vector3.Zero, hit.point);
        DrawRope(hit.point);
        PlayerAnimator?.SetBool(ThrowRopeParameter, false);
        RopeButtonCanClick = true;
        PlayUI.Instance?.DecreaseRopeThrowCount();
    }

    /// <summary>A target gone in the moment the coil flew (burnt, removed) answers nothing.</summary>
    private static Collider? Live(Collider struck) => struck.IsDestroyed || struck.gameObject.IsDestroyed ? null : struck;

    /// <summary>
    /// The rope from the hand to <paramref name="end"/>. Its far end widens with its distance from the
    /// camera, so a rope seen almost end-on from behind the hero still reads to the anchor.
    /// </summary>
    private void DrawRope(Vector3 end)
    {
        if (Rope == null) return;
        Rope.SetPosition(0, LineStartPoint != null ? LineStartPoint.position : end);
        Rope.SetPosition(1, end);
        ropeDrawn = true;
        Rope.endWidth = MathF.Max(Rope.startWidth, Vector3.Distance(transform.position, end) * RopeFarWidthPerMetre);
    }

    /// <summary>Width of the rope's far end per metre from the camera: about three pixels in a 60° view 720 pixels high.</summary>
    private const float RopeFarWidthPerMetre = 0.0048f;
}
