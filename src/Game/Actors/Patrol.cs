using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Navigation;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Actors;

/// <summary>A car patrolling its points on the road graph; the rope can yank it, and on the car missions it counts.</summary>
public sealed partial class Patrol : Behaviour
{
    public Transform[] points = [];
    public WheelSpin[] Tires = [];
    public int destPoint;
    public int HitToPlayerCount;
    public NavMeshAgent? agent;
    public bool CanMoveToPlayer;
    public bool CanGetHit = true;
    public Vector3 TargetPosition;
}
