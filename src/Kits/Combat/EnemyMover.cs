namespace Tovrin.Kits.Combat;

/// <summary>How an enemy's body moves through the world.</summary>
public enum EnemyMover
{
    /// <summary>A capsule mover: blocked by walls, steps up kerbs, falls. For armed enemies and the few that matter.</summary>
    Capsule,

    /// <summary>A kinematic body moved along its way: cheap, walks through what is in its way, keeps its height.</summary>
    Kinematic,
}
