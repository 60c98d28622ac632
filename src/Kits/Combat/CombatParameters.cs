namespace Tovrin.Kits.Combat;

/// <summary>The animator booleans the combat kit sets; a scene maps them to the rig's poses.</summary>
public static class CombatParameters
{
    /// <summary>True while a shooter is firing, and a moment after the last shot.</summary>
    public const string Shoot = "Shoot";
}
