namespace Tovrin.Kits.Vehicle;

/// <summary>What an AI driver is doing with its car.</summary>
public enum AIDriverState
{
    /// <summary>Switched off: the car is left to physics.</summary>
    Off,
    /// <summary>Switched on while the car is still under physics: waiting for it to come to rest, then joining the nearest lane.</summary>
    Settling,
    /// <summary>Moving the car along its lane as a kinematic body.</summary>
    Driving,
    /// <summary>The car came to rest away from every lane, or not on its wheels: it stays where physics left it.</summary>
    Stranded,
}
