/*
 * Runs particle emitters inside a render yard, advancing time by whole frames and then reading
 * their counts and live particles. The tests cover the cap set by the quality level, emission that
 * ends by Stop or by duration, a halt while time is paused, and a busy scene that must not
 * allocate once it has settled. The expected ranges depend on the frame length the yard uses.
 */
using System.Numerics;
using Tovrin.Engine.Rendering;
using Tovrin.Engine.Tests.Core;

namespace Tovrin.Engine.Tests.Rendering;

public sealed class ParticleEmitterTests
{
    [Theory]
    [InlineData(0, 35)]
    [InlineData(1, 70)]
    [InlineData(2, 100)]
    public void The_pool_stops_at_its_cap_for_the_quality_level(int quality, int cap)
    {
        using var yard = new RenderYard();
        // The quality level is set before the emitters are spawned. With a maximum of 100, levels
        // 0, 1 and 2 leave room for 35, 70 and 100 particles.
        yard.Runtime.Device.QualityLevel = quality;
        var burst = yard.Spawn<ParticleEmitter>("Burst", e =>
        {
            e.kind = ParticleKind.Smoke;
            e.maxParticles = 100;
            e.playOnAwake = false;
        });
        var stream = yard.Spawn<ParticleEmitter>("Stream", e =>
        {
            e.kind = ParticleKind.Smoke;
            e.maxParticles = 100;
            e.rate = 600f;
        });
        // The burst asks for far more than the pool holds in one call, while the stream reaches
        // the same cap through its rate over 30 frames.
        burst.Emit(1000);
        Assert.Equal(cap, burst.particleCount);
        Assert.Equal(cap, burst.capacity);
        yard.Frames(30);
        Assert.Equal(cap, stream.particleCount);
    }

    [Fact]
    public void Particles_die_after_their_life_and_a_stopped_emitter_runs_dry()
    {
        using var yard = new RenderYard();
        var sparks = yard.Spawn<ParticleEmitter>("Sparks", e =>
        {
            e.kind = ParticleKind.Sparks;
            e.rate = 100f;
        });
        yard.Frames(30);
        Assert.True(sparks.isPlaying);
        Assert.InRange(sparks.particleCount, 20, 80);
        sparks.Stop();
        // Stop ends emission but leaves live particles to age, so these frames must outlast the
        // longest spark life.
        yard.Frames(60);
        Assert.Equal(0, sparks.particleCount);

        var once = yard.Spawn<ParticleEmitter>("Once", e =>
        {
            e.kind = ParticleKind.Glow;
            e.loop = false;
            e.duration = 0.5f;
            e.rate = 60f;
        });
        // The 40 frames must outlast the half-second duration. At 60 a second that emits about 30
        // particles, and the lower bound of 25 also needs them to be still alive.
        yard.Frames(40);
        Assert.False(once.isPlaying);
        Assert.InRange(once.Live.Length, 25, 32);
    }

    [Fact]
    public void Paused_time_holds_the_particles_still()
    {
        using var yard = new RenderYard();
        var fire = yard.Spawn<ParticleEmitter>("Fire", e => e.kind = ParticleKind.Fire);
        yard.Frames(10);
        int count = fire.particleCount;
        // Reading the first particle needs at least one alive after the 10 frames. Its position is
        // later compared exactly, so even a tiny drift fails.
        var first = fire.Live[0].Position;
        Time.timeScale = 0f;
        yard.Frames(30);
        Assert.Equal(count, fire.particleCount);
        Assert.Equal(first, fire.Live[0].Position);
    }

    [Fact]
    public void A_steady_frame_of_cameras_renderers_lines_and_particles_allocates_nothing()
    {
        using var yard = new RenderYard();
        yard.Camera(new Vector3(0, 2, 10), -Vector3.UnitZ);
        yard.Camera(new Vector3(0, 60, 0), -Vector3.UnitY, c =>
        {
            c.orthographic = true;
            c.orthographicSize = 40f;
            c.targetTexture = new RenderTexture(128, 128);
        });
        for (int i = 0; i < 200; i++) yard.Box(new Vector3(i % 20 - 10, 0, i / 20 * -3f));
        var line = yard.Spawn<LineRenderer>("Rope");
        line.SetPosition(1, new Vector3(0, 5, -5));
        foreach (var kind in Enum.GetValues<ParticleKind>()) yard.Spawn<ParticleEmitter>(kind.ToString(), e => e.kind = kind);
        // These frames warm the scene up, so that pools and buffers that grow on first use are not
        // counted in the measurement below.
        yard.Frames(120);

        Assert.Equal(0, Allocations.Steady(() => yard.Frames(60)));
    }
}
