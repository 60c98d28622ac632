using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.GamePlay;

/// <summary>The visuals of the hero's abilities and of the transformation, each in the state the abilities start it in.</summary>
public static class PlayerEffects
{
    private static readonly Vector4 RopeColour = new(0.92f, 0.80f, 0.52f, 1f);

    /// <summary>The hand point, the coil on its resting place in the right hand, and the straight rope showing nothing.</summary>
    public static void Rope(Transform root, PlayerObjects objects)
    {
        var hand = objects.ThirdPersonHeroCombatAndShooter.GetComponentInChildren<HumanoidRig>(includeInactive: true)!.RightHand;
        objects.LineStartPoint = Point(hand, "LineStartPoint", Vector3.Zero).transform;
        objects.SpiralParent = Point(hand, "SpiralParent", new Vector3(0f, -0.02f, 0f));
        // The coil lies along the fingers when it rests, and the throw turns it to the camera's aim.
        objects.SpiralParent.transform.localRotation = Mathx.Euler(-90f, 0f, 0f);
        var coil = new GameObject("RopeSpiral");
        coil.transform.SetParent(objects.SpiralParent.transform, false);
        var renderer = coil.AddComponent<MeshRenderer>();
        renderer.mesh = PlayerMeshes.Coil();
        renderer.material = new Material(RopeColour) { name = "Rope", emission = new Vector4(0.12f, 0.1f, 0.05f, 0f) };
        renderer.isStatic = false;
        coil.SetActive(false);
        objects.RopeSpiral = coil;

        var line = new GameObject("Rope");
        line.transform.SetParent(root, false);
        objects.Rope = line.AddComponent<LineRenderer>();
        // The rope draws its far end wider the farther it is, so it reads all the way to the anchor.
        objects.Rope.startWidth = 0.06f;
        objects.Rope.endWidth = 0.06f;
        objects.Rope.startColor = RopeColour;
        objects.Rope.endColor = new Vector4(0.78f, 0.64f, 0.38f, 1f);
        objects.Rope.SetPosition(0, Vector3.Zero);
        objects.Rope.SetPosition(1, Vector3.Zero);
    }

    /// <summary>Streaks rushing past the gameplay camera during a rope flight (inactive).</summary>
    public static void SpeedLines(PlayerObjects objects)
    {
        var go = Point(objects.ThirdPersonCamera.transform, "SpeedEffect", Vector3.Zero);
        var lines = go.AddComponent<ParticleEmitter>();
        lines.kind = ParticleKind.SpeedLines;
        // Thick enough that a flight reads as a rush even at the low quality's share of particles.
        lines.rate = 150f;
        lines.maxParticles = 200;
        lines.color = new Vector4(1f, 1f, 1f, 0.85f);
        go.SetActive(false);
        objects.SpeedEffect = go;
    }

    /// <summary>The beam from the eyes: its start, its default end ahead of the camera, the glowing red line and the flare.</summary>
    public static void EyeBeam(Transform root, PlayerObjects objects)
    {
        var hero = objects.ThirdPersonHeroCombatAndShooter;
        BeamTuning.Apply(hero);
        var eyes = hero.GetComponentInChildren<HumanoidRig>(includeInactive: true)!.Eyes;
        objects.EyeFireStartPoint = Point(eyes, "EyeFireStartPoint", new Vector3(0f, 0f, -0.02f)).transform;
        // Ahead along the camera's aim, so a beam that meets nothing still goes where the player looks.
        objects.EyeFireEndPoint = Point(objects.ThirdPersonCamera.transform, "EyeFireEndPoint", new Vector3(0f, 0f, -40f)).transform;

        objects.EyeFire = Point(hero.transform, "EyeFire", Vector3.Zero);
        // A hot core, nearly white at the eyes, inside a wide red glow that throbs.
        objects.EyeFireLine = Line(objects.EyeFire.transform, "EyeFireLine", 0.06f, 0.11f, new Vector4(1f, 0.86f, 0.74f, 1f), new Vector4(1f, 0.3f, 0.16f, 1f));
        var glow = Line(objects.EyeFire.transform, "EyeFireGlow", 0.16f, 0.48f, new Vector4(1f, 0.12f, 0.05f, 0.42f), new Vector4(1f, 0.06f, 0.02f, 0.3f));
        var echo = objects.EyeFire.AddComponent<LineEcho>();
        echo.source = objects.EyeFireLine;
        echo.echo = glow;
        echo.pulse = 0.18f;
        objects.EyeFire.SetActive(false);

        var flare = Point(root, "RedFlare", Vector3.Zero);
        Ball(flare.transform, "FlareCore", 0.22f, new Vector4(1f, 0.25f, 0.15f, 0.85f));
        Emitter(flare.transform, ParticleKind.Fire, 70f, 0.7f, new Vector4(1f, 0.35f, 0.25f, 1f));
        Emitter(flare.transform, ParticleKind.Sparks, 40f, 0.8f, new Vector4(1f, 0.3f, 0.2f, 1f));
        flare.SetActive(false);
        objects.RedFlare = flare.transform;
    }

    /// <summary>The glow rising round the dummy hero and the flash as the hero appears (inactive; they play when activated).</summary>
    public static void Transformation(PlayerObjects objects)
    {
        var shape = Point(objects.DummyHero.transform, "ShapeParticles", Vector3.Zero);
        Emitter(shape.transform, ParticleKind.Glow, 90f, 1.3f, new Vector4(1f, 0.85f, 0.45f, 1f));
        var sparks = Emitter(shape.transform, ParticleKind.Sparks, 50f, 0.7f, new Vector4(0.7f, 0.85f, 1f, 1f));
        sparks.transform.localPosition = new Vector3(0f, 1f, 0f);
        // The flash bursts when the dummy's suit is shown, a second after the particles start.
        var flash = shape.AddComponent<FlashPulse>();
        flash.ball = Ball(shape.transform, "TransformFlash", 1f, new Vector4(1f, 0.97f, 0.85f, 0.75f));
        flash.ball.transform.localPosition = new Vector3(0f, 1f, 0f);
        flash.delay = 1f;
        flash.duration = 0.3f;
        flash.endScale = 2.2f;
        flash.colour = new Vector4(1f, 0.97f, 0.85f, 0.75f);
        flash.burst = Emitter(shape.transform, ParticleKind.Sparks, 0f, 1.4f, new Vector4(1f, 0.95f, 0.7f, 1f));
        flash.burst.transform.localPosition = new Vector3(0f, 1f, 0f);
        flash.burst.playOnAwake = false;
        flash.burstCount = 90;
        shape.SetActive(false);
        objects.ShapeParticles = shape;
    }

    internal static ParticleEmitter Emitter(Transform parent, ParticleKind kind, float rate, float scale, Vector4 colour)
    {
        var go = Point(parent, kind.ToString(), Vector3.Zero);
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.kind = kind;
        emitter.rate = rate;
        emitter.scale = scale;
        emitter.color = colour;
        return emitter;
    }

    internal static MeshRenderer Ball(Transform parent, string name, float radius, Vector4 colour)
    {
        var go = Point(parent, name, Vector3.Zero);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = Mesh.Sphere(radius);
        renderer.material = new Material(colour) { name = name, unlit = true, emission = colour with { W = 0f } };
        renderer.isStatic = false;
        return renderer;
    }

    private static LineRenderer Line(Transform parent, string name, float startWidth, float endWidth, Vector4 start, Vector4 end)
    {
        var line = Point(parent, name, Vector3.Zero).AddComponent<LineRenderer>();
        line.startWidth = startWidth;
        line.endWidth = endWidth;
        line.startColor = start;
        line.endColor = end;
        return line;
    }

    internal static GameObject Point(Transform parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        return go;
    }
}
