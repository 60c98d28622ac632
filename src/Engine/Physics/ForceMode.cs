namespace Tovrin.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, acting for one fixed step (add it every step to keep pushing).</summary>
    Force,

    /// <summary>An acceleration in m/s², acting for one fixed step whatever the mass.</summary>
    Acceleration,

    /// <summary>An impulse in N·s: the velocity changes at once by impulse / mass.</summary>
    Impulse,

    /// <summary>A velocity change in m/s, at once, whatever the mass.</summary>
    VelocityChange,
}
