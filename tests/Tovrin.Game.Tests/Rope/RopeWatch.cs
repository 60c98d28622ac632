using System.Numerics;
using Tovrin.Engine;

namespace Tovrin.Game.Tests.Rope;

using Player = Tovrin.Game.Hero.Player;

/// <summary>
/// Writes down, after each physics step of the rope (it is made after the rope, so it steps after
/// it), where the hero is and how the flight stands: the pose the rope left him in, before his own
/// controller moves him on in the frame's update.
/// </summary>
public sealed class RopeWatch : Behaviour
{
    public Player? rope;
    public Transform? hero;

    public List<(bool Flying, float Distance, Vector3 Position, Quaternion Rotation)> Steps { get; } = new();

    protected override void FixedUpdate()
    {
        if (rope == null || hero == null) return;
        Steps.Add((rope.SetRope, rope.Distance, hero.position, hero.rotation));
    }
}
