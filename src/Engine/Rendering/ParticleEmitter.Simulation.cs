/*
 * Runs the emitter's particles in a pool whose first live slots are the living ones, in no lasting
 * order. Step fits the pool to the quality level, ages and moves what is alive, then turns elapsed
 * time into new particles through Spawn. Emit shares the same pool and Spawn, but skips the rate.
 */
using System.Numerics;

namespace Tovrin.Engine.Rendering;

public sealed partial class ParticleEmitter
{
    private Particle[] pool = [];
    private int live;
    private float playedFor;
    /// <summary>
    /// Fraction of a particle earned but not yet emitted, carried from frame to frame so that low
    /// rates still emit.
    /// </summary>
    private float owed;
    private ParticleRandom random = new(1);

    internal ReadOnlySpan<Particle> Live => pool.AsSpan(0, live);

    /// <summary>Ages, moves and emits for one frame of game time; dead particles make room at once.</summary>
    internal void Step(float dt, int qualityLevel)
    {
        EnsurePool(qualityLevel);
        var look = ParticleLook.For(kind);
        for (int i = 0; i < live; i++)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last live particle fills the gap, and stepping i back makes the loop age and
                // move that one too.
                pool[i--] = pool[--live];
                continue;
            }
            p.Velocity += look.Gravity * dt;
            // The floor of zero keeps a long frame from reversing the motion: with drag 1.5, a dt
            // of 0.1 leaves 0.85 of the speed, and a dt of 1 leaves none.
            p.Velocity *= MathF.Max(0f, 1f - look.Drag * dt);
            p.Position += p.Velocity * dt;
        }
        // Checked only after the loop above, so particles already out go on ageing and moving once
        // emission stops.
        if (!isPlaying || dt <= 0f) return;
        playedFor += dt;
        if (!loop && playedFor >= duration)
        {
            isPlaying = false;
            return;
        }
        // At rate 20 and dt 0.125 this adds 2.5: two particles come out and 0.5 stays owed.
        owed += MathF.Max(0f, rate) * dt;
        while (owed >= 1f)
        {
            owed -= 1f;
            // The debt is paid even when the pool is full, so no burst follows once room appears.
            if (live < pool.Length) Spawn();
        }
    }

    private void EnsurePool() => EnsurePool(Device.qualityLevel);

    /// <summary>Sizes the pool for the quality level; only a change of level or cap allocates.</summary>
    private void EnsurePool(int qualityLevel)
    {
        int size = Capacity(qualityLevel);
        if (pool.Length == size) return;
        var resized = new Particle[size];
        // Shrinking drops the particles in the slots past the new size, whatever their age.
        live = Math.Min(live, size);
        Array.Copy(pool, resized, live);
        pool = resized;
    }

    /// <summary>
    /// Needs a free slot, which both Step and Emit check first. The slot may hold a dead particle's
    /// values, so every field has to be set, position and velocity in each case below.
    /// </summary>
    private void Spawn()
    {
        var look = ParticleLook.For(kind);
        var origin = transform.position;
        var rotation = transform.rotation;
        ref var p = ref pool[live++];
        p.Age = 0f;
        p.Lifetime = random.Range(look.MinLife, look.MaxLife);
        p.Size = look.Size * scale * random.Range(0.75f, 1.25f);
        var jitter = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
        switch (kind)
        {
            case ParticleKind.Sparks:
                p.Position = origin;
                p.Velocity = Vector3.Normalize(jitter + new Vector3(0, 0.8f, 0)) * random.Range(4f, 9f) * scale;
                break;
            case ParticleKind.Glow:
            {
                float angle = random.Next() * MathF.Tau;
                float radius = random.Range(0.4f, 0.9f) * scale;
                p.Position = origin + new Vector3(MathF.Cos(angle) * radius, random.Range(0f, 1.8f) * scale, MathF.Sin(angle) * radius);
                // The first term is tangent to the circle, so motes swirl as they rise: at angle 0
                // one sits on +X and moves towards +Z.
                p.Velocity = new Vector3(-MathF.Sin(angle), 0f, MathF.Cos(angle)) * 1.2f + new Vector3(0, random.Range(0.8f, 2f), 0);
                break;
            }
            case ParticleKind.SpeedLines:
            {
                float angle = random.Next() * MathF.Tau;
                float radius = random.Range(1.5f, 4f) * scale;
                // Starts on a ring around the local Z axis, 4 to 10 units behind the origin before
                // rotation, so that the +Z velocity carries the streak past the emitter.
                var side = Vector3.Transform(new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, -random.Range(4f, 10f)), rotation);
                p.Position = origin + side;
                p.Velocity = Vector3.Transform(new Vector3(0, 0, random.Range(25f, 40f)), rotation);
                break;
            }
            // Fire and Smoke come here, and differ through the rise range in their look.
            default:
                p.Position = origin + jitter * 0.25f * scale;
                p.Velocity = new Vector3(jitter.X * 0.3f, random.Range(look.MinRise, look.MaxRise), jitter.Z * 0.3f) * scale;
                break;
        }
    }
}
