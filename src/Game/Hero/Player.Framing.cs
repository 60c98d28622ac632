using System.Numerics;
using Tovrin.Kits.Character;
using Tovrin.Kits.Combat;

namespace Tovrin.Game.Hero;

public sealed partial class Player
{
    /// <summary>
    /// Metres the view moves to the right of the hero and up while his rope is out. The camera aims
    /// through his head, so a coil or a rope running to where it aimed would hide behind him; from
    /// beside his shoulder the coil shows shooting out and the rope running taut from his hand.
    /// </summary>
    public Vector2 RopeFraming = new(1.2f, 0.6f);

    /// <summary>The view keeps this far from a wall beside the hero when it moves over his shoulder.</summary>
    private const float FramingWallGap = 0.4f;

    private ThirdPersonCamera? orbit;
    private Vector3 restingPivot;
    private bool framed;
    private bool ropeDrawn;

    private void FindOrbit()
    {
        orbit = GetComponent<ThirdPersonCamera>();
        if (orbit != null) restingPivot = orbit.pivotOffset;
    }

    /// <summary>The camera's orbit point beside the hero while the coil flies, the rope is drawn or he flies along it; it glides there with the camera's own follow.</summary>
    private void FrameRope()
    {
        if (orbit == null) return;
        bool shown = CanThrowRope || SetRope || ropeDrawn;
        if (!shown)
        {
            if (framed) orbit.pivotOffset = restingPivot;
            framed = false;
            return;
        }
        var offset = restingPivot + new Vector3(0f, RopeFraming.Y, 0f);
        var right = transform.right;
        right.Y = 0f;
        if (HeroPlayer != null && right.LengthSquared() > 1e-6f)
        {
            right = Vector3.Normalize(right);
            var head = HeroPlayer.transform.position + restingPivot;
            float side = RopeFraming.X;
            // Never past a wall at his side, or the view would look out from inside it.
            if (CombatRays.Cast(HeroPlayer.transform, head, right, side + FramingWallGap, out var wall))
                side = MathF.Max(0f, wall.distance - FramingWallGap);
            offset += right * side;
        }
        orbit.pivotOffset = offset;
        framed = true;
    }
}
