namespace Tovrin.Engine.Rendering;

/// <summary>The looks a particle emitter has, each with its own motion, size, life and colour ramp.</summary>
public enum ParticleKind
{
    /// <summary>Bright specks flung out fast, falling and fading (hits, scraping metal).</summary>
    Sparks,

    /// <summary>Flames rising and shrinking from yellow to red.</summary>
    Fire,

    /// <summary>Grey puffs rising slowly, growing and fading.</summary>
    Smoke,

    /// <summary>Soft glowing motes drifting up around the emitter (the transformation).</summary>
    Glow,

    /// <summary>Long streaks rushing backwards past the emitter (speed and flight).</summary>
    SpeedLines,
}
