using System.Numerics;

namespace Tovrin.Engine.Rendering;

/// <summary>How each particle kind moves, how long it lives, and how its colour and size change with age.</summary>
internal sealed class ParticleLook
{
    private static readonly ParticleLook[] looks =
    [
        new() { MinLife = 0.35f, MaxLife = 0.8f, Size = 0.09f, Gravity = new(0, -9.8f, 0), Drag = 1.5f, Additive = true,
                Young = new(1f, 0.95f, 0.6f, 1f), Old = new(1f, 0.45f, 0.1f, 0f), Stretch = 0.04f },
        new() { MinLife = 0.5f, MaxLife = 1f, Size = 0.9f, MinRise = 1.4f, MaxRise = 2.6f, Drag = 0.6f, Additive = true,
                Young = new(1f, 0.62f, 0.18f, 0.55f), Old = new(0.85f, 0.12f, 0.04f, 0f), Grow = -0.7f },
        new() { MinLife = 1.8f, MaxLife = 3f, Size = 0.8f, MinRise = 0.7f, MaxRise = 1.4f, Drag = 0.4f,
                Young = new(0.35f, 0.35f, 0.37f, 0.55f), Old = new(0.6f, 0.6f, 0.62f, 0f), Grow = 1.6f },
        new() { MinLife = 0.8f, MaxLife = 1.4f, Size = 0.28f, Drag = 0.8f, Additive = true,
                Young = new(0.8f, 0.95f, 1f, 1f), Old = new(0.3f, 0.6f, 1f, 0f), Grow = -0.4f },
        new() { MinLife = 0.25f, MaxLife = 0.4f, Size = 0.05f, Additive = true,
                Young = new(1f, 1f, 1f, 0.7f), Old = new(1f, 1f, 1f, 0f), Stretch = 0.08f },
    ];

    public float MinLife;
    public float MaxLife;
    public float Size;
    public float MinRise;
    public float MaxRise;
    public Vector3 Gravity;
    public float Drag;

    /// <summary>Drawn adding light (flames, sparks, glows) rather than covering what is behind.</summary>
    public bool Additive;

    public Vector4 Young;
    public Vector4 Old;

    /// <summary>Size change over a life: the particle ends at (1 + Grow) times its start size.</summary>
    public float Grow;

    /// <summary>Above zero the particle is drawn as a streak along its velocity, this many seconds of travel long.</summary>
    public float Stretch;

    public static ParticleLook For(ParticleKind kind) => looks[Math.Clamp((int)kind, 0, looks.Length - 1)];

    public Vector4 ColorAt(float t) => Vector4.Lerp(Young, Old, t);

    public float SizeAt(float t) => MathF.Max(0.01f, 1f + Grow * t);
}
