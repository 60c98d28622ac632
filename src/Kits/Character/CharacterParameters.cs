namespace Tovrin.Kits.Character;

/// <summary>The animator booleans the character kit sets; a scene maps them to the rig's poses.</summary>
public static class CharacterParameters
{
    /// <summary>True while he is off the ground (a jump or a fall).</summary>
    public const string Airborne = "Airborne";

    /// <summary>True while he clings to a wall.</summary>
    public const string Climb = "Climb";

    /// <summary>True from the start of a punch until it is done.</summary>
    public const string Punch = "Punch";
}
