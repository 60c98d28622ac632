using System.Numerics;

namespace Tovrin.Engine.Rendering;

/// <summary>
/// Throws particles of one <see cref="kind"/> from its object. Particles live in a fixed pool
/// whose size is <see cref="maxParticles"/> scaled by the graphics quality; once the pool is full,
/// new particles wait for old ones to die. Nothing is allocated frame by frame.
/// </summary>
public sealed partial class ParticleEmitter : Behaviour
{
    public ParticleKind kind { get; set; } = ParticleKind.Sparks;

    /// <summary>Keep emitting while playing; when false, emission stops after <see cref="duration"/> seconds.</summary>
    public bool loop { get; set; } = true;

    /// <summary>Particles per second while playing.</summary>
    public float rate { get; set; } = 20f;

    /// <summary>How long one play emits when not looping, in seconds.</summary>
    public float duration { get; set; } = 1f;

    /// <summary>Start playing when the object wakes.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>Tint multiplied with the kind's own colours.</summary>
    public Vector4 color { get; set; } = Vector4.One;

    /// <summary>Multiplies the kind's particle size.</summary>
    public float scale { get; set; } = 1f;

    /// <summary>The pool's size at high quality; lower levels keep a share of it. The pool is made as this is set.</summary>
    public int maxParticles
    {
        get => maxCount;
        set
        {
            maxCount = value;
            EnsurePool();
        }
    }

    private int maxCount = 200;

    /// <summary>
    /// The pool is made with the emitter, as the scene is built: an effect that waits switched off
    /// (the hero's glow, the flight's speed lines) then allocates nothing the first time it plays.
    /// </summary>
    public ParticleEmitter()
    {
        if (Runtime.CurrentOrNull != null) EnsurePool();
    }

    public bool isPlaying { get; private set; }

    /// <summary>Particles alive now.</summary>
    public int particleCount => live;

    /// <summary>How many particles the pool holds at the current quality level.</summary>
    public int capacity => Capacity(Device.qualityLevel);

    public void Play()
    {
        isPlaying = true;
        playedFor = 0f;
    }

    /// <summary>Stops emitting; particles already out live their lives.</summary>
    public void Stop() => isPlaying = false;

    /// <summary>Sends out <paramref name="count"/> particles at once (as many as the pool has room for).</summary>
    public void Emit(int count)
    {
        EnsurePool();
        for (int i = 0; i < count && live < pool.Length; i++) Spawn();
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => live = 0;

    protected internal override void Awake()
    {
        random = new ParticleRandom(RenderSystem.Current?.NextSeed() ?? 1u);
        if (playOnAwake) Play();
    }

    protected internal override void OnEnable() => RenderSystem.Current?.Add(this);

    protected internal override void OnDisable() => RenderSystem.Current?.Remove(this);

    internal int Capacity(int qualityLevel) =>
        Math.Max(1, (int)MathF.Round(Math.Max(1, maxParticles) * GraphicsQuality.ForLevel(qualityLevel).ParticleShare));
}
