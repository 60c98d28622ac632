using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;

namespace Tovrin.Game.Hero;

public sealed partial class Player
{
    /// <summary>A roof this far above the anchor is within reach: the arrival puts him up on it instead of against the wall below its edge.</summary>
    public const float RoofReach = 2.5f;

    /// <summary>How far in from the roof's edge he lands, past his own girth and the low wall round some roofs.</summary>
    private const float RoofInset = 0.5f;

    /// <summary>The gap kept between his capsule and a wall he lands against.</summary>
    private const float WallGap = 0.05f;

    /// <summary>The face the rope struck, pointing out of it (zero when no face is known, as for a held rope).</summary>
    private Vector3 anchorNormal;

    /// <summary>
    /// The arrival's lift puts his feet about level with the anchor; on a wall that would leave half
    /// of him inside it, below a roof edge he meant to land on. So a roof within reach above a struck
    /// wall takes him up onto it, and otherwise he stands clear of the wall, touching it.
    /// </summary>
    private void Settle(Transform hero)
    {
        var wall = new Vector3(anchorNormal.X, 0f, anchorNormal.Z);
        // A floor or a roof struck from above already takes him: the lift drops him onto it.
        if (wall.LengthSquared() < 0.25f || MathF.Abs(anchorNormal.Y) > 0.5f) return;
        wall = Vector3.Normalize(wall);
        float girth = Controller?.characterController.radius ?? 0.4f;
        if (RoofAbove(wall, girth, out var roof))
        {
            hero.position = roof + new Vector3(0f, WallGap, 0f);
            return;
        }
        float clear = Vector3.Dot(hero.position - BuildingTargetPosition, wall);
        if (clear < girth + WallGap) hero.position += wall * (girth + WallGap - clear);
    }

    /// <summary>A walkable top of the struck wall within <see cref="RoofReach"/> above the anchor, a step in from its edge.</summary>
    private bool RoofAbove(Vector3 wall, float girth, out Vector3 roof)
    {
        var inland = BuildingTargetPosition - wall * (girth + RoofInset);
        var above = inland + new Vector3(0f, RoofReach, 0f);
        roof = default;
        if (!Physics.Raycast(above, -Vector3.UnitY, RoofReach + 0.5f, out var top) || top.normal.Y < 0.7f) return false;
        roof = top.point;
        return top.point.Y >= BuildingTargetPosition.Y - 0.1f;
    }
}
