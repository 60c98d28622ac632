using System.Numerics;
using Tovrin.Engine;
using Tovrin.Kits.Combat;

namespace Tovrin.Game.Hero;

/// <summary>
/// Where the gameplay camera's orbit point goes to look past the hero's right shoulder. The camera
/// aims through his head, so what an ability aims at (where it lands, a rope, a coil) would hide
/// behind him; from beside his shoulder it shows.
/// </summary>
public static class ShoulderView
{
    /// <summary>The orbit point keeps this far from a wall at his side, or the view would look out from inside it.</summary>
    public const float WallGap = 0.4f;

    /// <summary>
    /// The orbit offset <paramref name="shoulder"/> metres to the right of <paramref name="rest"/>
    /// (along the level part of <paramref name="right"/>) and up, stopping short of a wall beside him.
    /// </summary>
    public static Vector3 Offset(Transform hero, Vector3 rest, Vector2 shoulder, Vector3 right)
    {
        ArgumentNullException.ThrowIfNull(hero);
        var offset = rest + new Vector3(0f, shoulder.Y, 0f);
        var side = new Vector3(right.X, 0f, right.Z);
        if (side.LengthSquared() < 1e-6f) return offset;
        side = Vector3.Normalize(side);
        float reach = shoulder.X;
        if (CombatRays.Cast(hero, hero.position + rest, side, reach + WallGap, out var wall))
            reach = MathF.Max(0f, wall.distance - WallGap);
        return offset + side * reach;
    }
}
