/*
 * Sets up the effects along the avenue in one call to Build, with everything under a single
 * "Effects" root. Build works from one Z value near the last cross road and lines the exhibits up
 * towards lower Z. Solid makes the visible objects, and Emitter and Blob then attach particles and
 * shadows to them, with offsets measured from the object's own position. The beam is the
 * exception, a line between two fixed points.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.Gallery;

/// <summary>
/// The gallery's row of effects, on the avenue where the tour starts: a burning crate with smoke,
/// sparks off a post, a figure in its transformation glow, a red beam, and a car, each of the
/// moving ones on its shadow blob.
/// </summary>
public static class GalleryEffects
{
    public static void Build()
    {
        // The anchor of the whole row, 40 units short of the last cross road. The exhibits run
        // from here down to the car at z - 22, so changing this one value moves them together.
        float z = StreetLayout.CrossRoadZ(StreetLayout.Rows - 1) - 40f;
        var root = new GameObject("Effects").transform;

        // Positions are centres: a box 1.2 high at y 0.6 stands with its underside at 0.
        var crate = Solid(root, "BurningCrate", Mesh.Box(new Vector3(1.2f, 1.2f, 1.2f)), new Vector4(0.55f, 0.38f, 0.22f, 1f), new Vector3(-6f, 0.6f, z));
        // Counted from the crate's centre, so the fire starts at 0.6 + 0.7 = 1.3, just over the
        // lid at 1.2, and the smoke at 2.2, above the flames.
        Emitter(crate, ParticleKind.Fire, 40f, new Vector3(0, 0.7f, 0));
        Emitter(crate, ParticleKind.Smoke, 8f, new Vector3(0, 1.6f, 0));

        var post = Solid(root, "SparkingPost", Mesh.Cylinder(0.15f, 3f), new Vector4(0.3f, 0.32f, 0.36f, 1f), new Vector3(6f, 1.5f, z - 4f));
        Emitter(post, ParticleKind.Sparks, 30f, new Vector3(0, 1.2f, 0));

        var figure = Solid(root, "GlowingFigure", Mesh.Capsule(0.35f, 1.8f), new Vector4(0.85f, 0.2f, 0.25f, 1f), new Vector3(-4f, 0.9f, z - 10f));
        // The offset of -0.9 cancels the figure's height of 0.9, so the glow starts at ground
        // level. The blob's -0.87 leaves it at 0.03, just clear of the ground; the car's 0.75 -
        // 0.72 comes to the same height.
        Emitter(figure, ParticleKind.Glow, 25f, new Vector3(0, -0.9f, 0));
        Blob(figure, 0.6f, new Vector3(0, -0.87f, 0));

        var beam = new GameObject("Beam").AddComponent<LineRenderer>();
        beam.transform.SetParent(root, false);
        // The beam leaves 0.3 to the side of the glowing figure, which stands at x -4 and z - 10.
        // These points are not tied to the figure, so moving it means changing them too.
        beam.SetPosition(0, new Vector3(-3.7f, 1.6f, z - 10f));
        beam.SetPosition(1, new Vector3(5f, 0.3f, z - 16f));
        beam.startWidth = 0.12f;
        beam.endWidth = 0.3f;
        beam.startColor = new Vector4(1f, 0.35f, 0.3f, 1f);
        beam.endColor = new Vector4(1f, 0.1f, 0.05f, 0.7f);

        var car = Solid(root, "Car", Mesh.Box(new Vector3(1.9f, 1.1f, 4.2f)), new Vector4(0.2f, 0.45f, 0.85f, 1f), new Vector3(4f, 0.75f, z - 22f));
        // A child of the car, so its position counts from the body's centre: 0.95 less half its
        // height of 0.8 is 0.55, exactly the top of the 1.1 high body.
        Solid(car.transform, "Cabin", Mesh.Box(new Vector3(1.7f, 0.8f, 2.2f)), new Vector4(0.75f, 0.85f, 0.95f, 1f), new Vector3(0f, 0.95f, -0.2f));
        Blob(car, 2.4f, new Vector3(0, -0.72f, 0));
    }

    /// <summary>
    /// The position is local to the parent, which lets the same method place objects in the row and
    /// the cabin on the car.
    /// </summary>
    private static GameObject Solid(Transform parent, string name, Mesh mesh, Vector4 color, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = new Material(color) { name = name };
        renderer.isStatic = false;
        return go;
    }

    /// <summary>
    /// The emitter gets a child object of its own, named after its kind, so one object can carry
    /// several, as the crate does with fire and smoke.
    /// </summary>
    private static void Emitter(GameObject on, ParticleKind kind, float rate, Vector3 offset)
    {
        var go = new GameObject(kind.ToString());
        go.transform.SetParent(on.transform, false);
        go.transform.localPosition = offset;
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.kind = kind;
        emitter.rate = rate;
    }

    private static void Blob(GameObject on, float radius, Vector3 offset)
    {
        var blob = on.AddComponent<ShadowBlob>();
        blob.radius = radius;
        blob.offset = offset;
    }
}
