using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Physics;

namespace Tovrin.Game.Actors;

/// <summary>The criminals' helicopter: yanked out of its flight by the rope or burnt by the beam; either wins the helicopter missions.</summary>
public sealed partial class HelicopterMoving : Behaviour
{
    public bool CanMoveToPlayer;
    public Vector3 TargetPosition;
    /// <summary>Burnt by the beam.</summary>
    public bool IsFired;
    public Template? FiredBody;
    public GameObject? FiredBodyInstance;

    private Rigidbody? body;
    private Animator? animator;

    protected override void Start()
    {
        body = GetComponent<Rigidbody>();
        animator = GetComponent<Animator>();
    }
}
