using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Game.Actors;

namespace Tovrin.Game.Content.GamePlay.Models;

/// <summary>
/// What the beam leaves behind, each removing itself after a while: a blackened car body, a
/// charred figure lying on the ground, and the helicopter's wreck. Each appears with its blast
/// (a flash, a ball of fire, sparks, a puff of smoke, flung pieces), comes down to the ground if it
/// appeared in the air, burns and smokes, and lets its flames die down before it goes. Their
/// origins stand where the destroyed actor stood.
/// </summary>
public static partial class WreckModels
{
    /// <summary>Seconds before its removal that a wreck's flames go out.</summary>
    private const float SmoulderSeconds = 4f;

    private static readonly RuntimeLocal<WreckParts> shared = new();

    private static WreckParts Parts => shared.Value ??= new WreckParts();

    /// <summary>A patch of soot on the ground under the wreck, darker in the middle.</summary>
    private static void Scorch(Transform parent, float width, float length)
    {
        MeshRenderer.CreatePart(parent, "Scorch", Parts.Disc, Parts.Soot, new Vector3(0f, 0.02f, 0f), null, new Vector3(width * 0.5f, 1f, length * 0.5f));
        MeshRenderer.CreatePart(parent, "ScorchMiddle", Parts.Disc, Parts.Soot, new Vector3(0f, 0.03f, 0f), null, new Vector3(width * 0.32f, 1f, length * 0.32f));
    }

    /// <summary>Flames and a smoke column over <paramref name="at"/>, burning until the wreck smoulders.</summary>
    private static (ParticleEmitter Fire, ParticleEmitter Smoke) Burn(Transform parent, Vector3 at, float fireRate, float fireScale, float smokeRate, float smokeScale, float smokeHeight)
    {
        var fire = PlayerEffects.Emitter(parent, ParticleKind.Fire, fireRate, fireScale, Vector4.One);
        fire.transform.localPosition = at;
        var smoke = PlayerEffects.Emitter(parent, ParticleKind.Smoke, smokeRate, smokeScale, new Vector4(0.3f, 0.29f, 0.28f, 1f));
        smoke.transform.localPosition = at + new Vector3(0f, smokeHeight, 0f);
        return (fire, smoke);
    }

    /// <summary>
    /// The blast as the wreck appears (or, with <paramref name="onStart"/> false, when it lands): a
    /// white flash and an orange ball of fire swelling and fading, flames thrown up round
    /// <paramref name="at"/>, sparks, a puff of smoke, and the given pieces flung out.
    /// </summary>
    private static Blast Explosion(GameObject wreck, Vector3 at, float size, Transform[] debris, bool onStart = true, int sparks = 160)
    {
        var blast = wreck.AddComponent<Blast>();
        blast.playOnStart = onStart;
        var holder = PlayerEffects.Point(wreck.transform, onStart ? "Blast" : "CrashBlast", at);
        // A short white flash, then an orange core inside the flames: both stay within the fire that hides their edges.
        blast.flashes =
        [
            Pulse(holder.transform, "Flash", new Vector4(1f, 0.97f, 0.85f, 0.9f), 0.14f, 0.3f * size, 1.5f * size),
            Pulse(holder.transform, "FireBall", new Vector4(1f, 0.42f, 0.08f, 0.5f), 0.35f, 0.5f * size, 1.1f * size),
        ];
        var bursts = new List<ParticleEmitter>();
        var counts = new List<int>();
        // The flames leave from a few points round the middle, so together they rise as one ball.
        for (int i = 0; i < 5; i++)
        {
            var offset = i == 0 ? Vector3.Zero : Vector3.Transform(new Vector3(0.8f * size, 0.2f * size, 0f), Mathx.Euler(0f, i * 90f + 45f, 0f));
            bursts.Add(BurstEmitter(holder.transform, ParticleKind.Fire, 2.4f * size, Vector4.One, offset));
            counts.Add(24);
        }
        bursts.Add(BurstEmitter(holder.transform, ParticleKind.Sparks, 1.5f * size, new Vector4(1f, 0.8f, 0.45f, 1f), Vector3.Zero));
        counts.Add(sparks);
        bursts.Add(BurstEmitter(holder.transform, ParticleKind.Smoke, 1.5f * size, new Vector4(0.5f, 0.48f, 0.46f, 1f), new Vector3(0f, 0.8f * size, 0f)));
        counts.Add(30);
        blast.bursts = bursts.ToArray();
        blast.burstCounts = counts.ToArray();
        blast.debris = debris;
        blast.debrisSpeed = 4.5f * MathF.Sqrt(size);
        return blast;
    }

    /// <summary>A glowing ball that swells and fades once when its object is switched on (it waits switched off).</summary>
    private static FlashPulse Pulse(Transform parent, string name, Vector4 colour, float duration, float startScale, float endScale)
    {
        var ball = MeshRenderer.CreatePart(parent, name, Parts.Ball, new Material(colour) { name = name, unlit = true, emission = colour with { W = 0f } }, Vector3.Zero);
        var pulse = ball.gameObject.AddComponent<FlashPulse>();
        pulse.ball = ball;
        pulse.colour = colour;
        pulse.duration = duration;
        pulse.startScale = startScale;
        pulse.endScale = endScale;
        ball.gameObject.SetActive(false);
        return pulse;
    }

    private static ParticleEmitter BurstEmitter(Transform parent, ParticleKind kind, float scale, Vector4 colour, Vector3 at)
    {
        var emitter = PlayerEffects.Emitter(parent, kind, 0f, scale, colour);
        emitter.transform.localPosition = at;
        emitter.playOnAwake = false;
        return emitter;
    }

    /// <summary>Pieces of the wreck, hidden until the blast flings them from <paramref name="at"/>.</summary>
    private static Transform[] Debris(Transform parent, Vector3 at, params (Mesh Mesh, Material Material)[] pieces)
    {
        var flung = new Transform[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            var piece = MeshRenderer.CreatePart(parent, "Debris", pieces[i].Mesh, pieces[i].Material, at, Mathx.Euler(i * 37f, i * 71f, i * 23f));
            piece.gameObject.SetActive(false);
            flung[i] = piece.transform;
        }
        return flung;
    }

    /// <summary>The wreck goes after <paramref name="lifetime"/> whole seconds, its flames out a little before.</summary>
    private static GameObject Finish(GameObject root, int lifetime, ParticleEmitter[] flames, ParticleEmitter[] smoke)
    {
        root.AddComponent<DestroyObject>().WaitTimeBeforeDestroy = lifetime;
        var burnOut = root.AddComponent<BurnOut>();
        burnOut.burnSeconds = MathF.Max(1f, lifetime - SmoulderSeconds);
        burnOut.flames = flames;
        burnOut.smoke = smoke;
        return root;
    }
}
