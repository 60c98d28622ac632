namespace Tovrin.Kits.Combat;

/// <summary>What an enemy is doing.</summary>
public enum EnemyState
{
    /// <summary>Standing where he is (a guard, or a patrol pausing at a point).</summary>
    Idle,

    /// <summary>Walking his round of points.</summary>
    Patrol,

    /// <summary>Running after the player he saw, or who hurt him.</summary>
    Chase,

    /// <summary>Punching or shooting the player in reach.</summary>
    Attack,

    /// <summary>Fallen; he does nothing more.</summary>
    Dead,
}
