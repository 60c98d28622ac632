using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.GamePlay.Models;

/// <summary>
/// A helicopter from primitives, about 11 m from nose to tail, skids on its object's origin and the
/// nose along −Z: a rounded cabin with a tinted canopy, a tail boom with a fin, skids, and the two
/// rotors ("MainRotor" about Y, "TailRotor" about X) turned by <see cref="RotorSpin"/>. No colliders:
/// the caller adds the one its game needs.
/// </summary>
public static class HelicopterModel
{
    public const string MainRotorName = "MainRotor", TailRotorName = "TailRotor";

    /// <summary>A flying helicopter in <paramref name="paint"/>, its rotors turning.</summary>
    public static GameObject Build(string name, Material paint) => Build(name, paint, Glass(), Trim(), spinning: true);

    /// <summary>
    /// The same body in the given materials; <paramref name="spinning"/> false leaves the rotors still
    /// (a wreck).
    /// </summary>
    public static GameObject Build(string name, Material paint, Material glass, Material trim, bool spinning)
    {
        ArgumentNullException.ThrowIfNull(paint);
        var root = new GameObject(name);
        var t = root.transform;
        Part(t, "Cabin", Mesh.Sphere(1.3f), paint, new Vector3(0f, 1.75f, 0.2f), Quaternion.Identity, new Vector3(1.15f, 1f, 1.75f));
        Part(t, "Canopy", Mesh.Sphere(1f), glass, new Vector3(0f, 1.95f, -1.35f), Quaternion.Identity, new Vector3(1.05f, 0.85f, 1.1f));
        Part(t, "Engine", Mesh.Box(new Vector3(1.1f, 0.55f, 1.8f)), trim, new Vector3(0f, 3.0f, 0.7f), Quaternion.Identity, Vector3.One);
        Part(t, "TailBoom", Mesh.Cylinder(0.26f, 5.2f), paint, new Vector3(0f, 2.1f, 4.3f), Mathx.Euler(90f, 0f, 0f), new Vector3(1f, 1f, 1f));
        Part(t, "Fin", Mesh.Box(new Vector3(0.12f, 1.5f, 0.8f)), paint, new Vector3(0f, 2.75f, 6.75f), Mathx.Euler(-18f, 0f, 0f), Vector3.One);
        Part(t, "Stabiliser", Mesh.Box(new Vector3(1.6f, 0.08f, 0.45f)), paint, new Vector3(0f, 2.1f, 6.2f), Quaternion.Identity, Vector3.One);
        for (int side = -1; side <= 1; side += 2)
        {
            Part(t, side < 0 ? "SkidLeft" : "SkidRight", Mesh.Box(new Vector3(0.1f, 0.1f, 3.6f)), trim, new Vector3(side * 1.05f, 0.05f, 0f), Quaternion.Identity, Vector3.One);
            Part(t, side < 0 ? "StrutFrontLeft" : "StrutFrontRight", Mesh.Box(new Vector3(0.08f, 0.75f, 0.08f)), trim, new Vector3(side * 0.9f, 0.4f, -0.9f), Mathx.Euler(0f, 0f, side * 14f), Vector3.One);
            Part(t, side < 0 ? "StrutRearLeft" : "StrutRearRight", Mesh.Box(new Vector3(0.08f, 0.75f, 0.08f)), trim, new Vector3(side * 0.9f, 0.4f, 0.9f), Mathx.Euler(0f, 0f, side * 14f), Vector3.One);
        }

        var main = Hub(t, MainRotorName, new Vector3(0f, 3.45f, 0.4f), spinning ? new Vector3(0f, 900f, 0f) : Vector3.Zero);
        Part(main, "Mast", Mesh.Cylinder(0.1f, 0.35f), trim, new Vector3(0f, -0.15f, 0f), Quaternion.Identity, Vector3.One);
        var blade = Mesh.Box(new Vector3(0.28f, 0.04f, 5.2f));
        Part(main, "BladeA", blade, trim, new Vector3(0f, 0f, 2.6f), Quaternion.Identity, Vector3.One);
        Part(main, "BladeB", blade, trim, new Vector3(0f, 0f, -2.6f), Quaternion.Identity, Vector3.One);
        Part(main, "BladeC", blade, trim, new Vector3(2.6f, 0f, 0f), Mathx.Euler(0f, 90f, 0f), Vector3.One);
        Part(main, "BladeD", blade, trim, new Vector3(-2.6f, 0f, 0f), Mathx.Euler(0f, 90f, 0f), Vector3.One);

        var tail = Hub(t, TailRotorName, new Vector3(0.2f, 2.9f, 6.9f), spinning ? new Vector3(1400f, 0f, 0f) : Vector3.Zero);
        var tailBlade = Mesh.Box(new Vector3(0.04f, 1.3f, 0.16f));
        Part(tail, "TailBladeA", tailBlade, trim, Vector3.Zero, Quaternion.Identity, Vector3.One);
        Part(tail, "TailBladeB", tailBlade, trim, Vector3.Zero, Mathx.Euler(90f, 0f, 0f), Vector3.One);
        return root;
    }

    private static Transform Hub(Transform parent, string name, Vector3 position, Vector3 degreesPerSecond)
    {
        var hub = new GameObject(name);
        hub.transform.SetParent(parent, false);
        hub.transform.localPosition = position;
        if (degreesPerSecond != Vector3.Zero) hub.AddComponent<RotorSpin>().DegreesPerSecond = degreesPerSecond;
        return hub.transform;
    }

    private static Material Glass() => new(new Vector4(0.35f, 0.55f, 0.7f, 1f)) { name = "Helicopter glass", emission = new Vector4(0.05f, 0.08f, 0.1f, 0f) };

    private static Material Trim() => new(new Vector4(0.18f, 0.19f, 0.22f, 1f)) { name = "Helicopter trim" };

    private static void Part(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Quaternion rotation, Vector3 scale) =>
        MeshRenderer.CreatePart(parent, name, mesh, material, position, rotation, scale);
}
