using System.Numerics;
using Tovrin.Engine;
using Tovrin.Kits.Character;
using Tovrin.Kits.Combat;

namespace Tovrin.Game.Hero;

/// <summary>
/// On the gameplay camera: moves its orbit point past the hero's right shoulder while an ability asks
/// for it. The camera aims through his head, so what an ability aims at (where the beam lands, the coil
/// and the rope) would hide behind him; from beside his shoulder it shows. The largest ask wins, and
/// with none the orbit point goes back to where the camera had it.
/// </summary>
public sealed class ShoulderView : Behaviour
{
    /// <summary>The orbit point keeps this far from a wall at his side, or the view would look out from inside it.</summary>
    public const float WallGap = 0.4f;

    /// <summary>Whose shoulder the view looks past.</summary>
    public Transform? hero;

    private readonly Vector2[] asks = new Vector2[Enum.GetValues<ShoulderAsk>().Length];
    private ThirdPersonCamera? orbit;
    private Vector3 rest;
    private bool framed;

    /// <summary>Holds the view <paramref name="shoulder"/> metres to the right and up until <see cref="Let"/>.</summary>
    public void Hold(ShoulderAsk who, Vector2 shoulder) => asks[(int)who] = shoulder;

    public void Let(ShoulderAsk who) => asks[(int)who] = Vector2.Zero;

    protected override void Awake()
    {
        orbit = GetComponent<ThirdPersonCamera>();
        if (orbit != null) rest = orbit.pivotOffset;
    }

    // After the abilities' own steps of the frame; the camera glides to the new orbit point as it follows.
    protected override void LateUpdate()
    {
        if (orbit == null) return;
        var shoulder = Vector2.Zero;
        foreach (var ask in asks) shoulder = Vector2.Max(shoulder, ask);
        if (shoulder == Vector2.Zero)
        {
            if (framed) orbit.pivotOffset = rest;
            framed = false;
            return;
        }
        orbit.pivotOffset = hero != null ? Offset(hero, rest, shoulder, transform.right) : rest + new Vector3(0f, shoulder.Y, 0f);
        framed = true;
    }

    /// <summary>
    /// The orbit offset <paramref name="shoulder"/> metres to the right of <paramref name="resting"/>
    /// (along the level part of <paramref name="right"/>) and up, stopping short of a wall beside him.
    /// </summary>
    public static Vector3 Offset(Transform hero, Vector3 resting, Vector2 shoulder, Vector3 right)
    {
        ArgumentNullException.ThrowIfNull(hero);
        var offset = resting + new Vector3(0f, shoulder.Y, 0f);
        var side = new Vector3(right.X, 0f, right.Z);
        if (side.LengthSquared() < 1e-6f) return offset;
        side = Vector3.Normalize(side);
        float reach = shoulder.X;
        if (CombatRays.Cast(hero, hero.position + resting, side, reach + WallGap, out var wall))
            reach = MathF.Max(0f, wall.distance - WallGap);
        return offset + side * reach;
    }
}
