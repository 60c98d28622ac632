namespace Tovrin.Engine.Rendering;

/// <summary>
/// A tiny random source of an emitter's own. Particles do not draw from the game's seeded random,
/// so how many particles a quality level shows never changes how the game plays.
/// </summary>
internal struct ParticleRandom
{
    private uint state;

    public ParticleRandom(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A float in [0, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }

    public float Range(float min, float max) => min + Next() * (max - min);
}
