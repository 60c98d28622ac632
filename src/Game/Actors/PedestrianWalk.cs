using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Navigation;

namespace Tovrin.Game.Actors;

/// <summary>A person walking his points on the walk graph; the rope can yank him off his feet.</summary>
public sealed partial class PedestrianWalk : Behaviour
{
    public Transform[] points = [];
    public int destPoint;
    public NavMeshAgent? agent;
    public bool CanMoveToPlayer;
    public Vector3 TargetPosition;
}
