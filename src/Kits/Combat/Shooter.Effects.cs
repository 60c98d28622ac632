using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;

namespace Tovrin.Kits.Combat;

public sealed partial class Shooter
{
    /// <summary>Seconds a shot's streak stays in the air.</summary>
    private const float TracerSeconds = 0.05f;

    private ParticleEmitter? sparks;
    private LineRenderer? tracer;
    private float tracerLeft;

    /// <summary>The sparks thrown where pellets land (one emitter, moved to each hit).</summary>
    public ParticleEmitter? hitSparks => sparks;

    /// <summary>
    /// Builds the hit sparks and the tracer now rather than when the shooter wakes: a figure built
    /// switched off (a hero who appears later) then makes nothing in the middle of play when it first shows.
    /// </summary>
    public void PrepareEffects()
    {
        if (sparks == null) BuildEffects();
    }

    private void BuildEffects()
    {
        var sparkObject = new GameObject("HitSparks");
        sparkObject.transform.SetParent(transform, worldPositionStays: false);
        sparks = sparkObject.AddComponent<ParticleEmitter>();
        sparks.kind = ParticleKind.Sparks;
        sparks.playOnAwake = false;
        sparks.loop = false;
        sparks.scale = 0.5f;
        sparks.maxParticles = 120;

        var tracerObject = new GameObject("Tracer");
        tracerObject.transform.SetParent(transform, worldPositionStays: false);
        tracer = tracerObject.AddComponent<LineRenderer>();
        tracer.startWidth = 0.025f;
        tracer.endWidth = 0.01f;
        tracer.startColor = new Vector4(1f, 0.95f, 0.7f, 0.9f);
        tracer.endColor = new Vector4(1f, 0.85f, 0.5f, 0.2f);
        tracer.enabled = false;
    }

    private void ShowTracer(Vector3 from, Vector3 to)
    {
        if (tracer == null) return;
        tracer.SetPosition(0, from);
        tracer.SetPosition(1, to);
        tracer.enabled = true;
        tracerLeft = TracerSeconds;
    }

    private void ThrowSparks(Vector3 point, Vector3 normal)
    {
        if (sparks == null) return;
        // A little off the surface, so the sparks fly out of it rather than from inside.
        sparks.transform.position = point + normal * 0.03f;
        sparks.Emit(5);
    }

    private static void FlashMuzzle(Gun inHand)
    {
        if (inHand.muzzleFlash is { } flash && !flash.IsDestroyed) flash.Emit(6);
    }

    private void FadeEffects(float dt)
    {
        if (tracerLeft <= 0f) return;
        tracerLeft -= dt;
        if (tracerLeft <= 0f && tracer != null) tracer.enabled = false;
    }
}
