/*
 * Builds two independent sets of physical props at the position the caller gives. Crates makes
 * separate rigid bodies that can be knocked about, while Dummy makes a fixed root with a collider
 * and a child that TrainingDummy moves.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Rendering;
using Tovrin.Engine.UI;
using Tovrin.Kits.Character;

namespace Tovrin.Game.Content.KitYard;

/// <summary>The loose things in the yard: a stack of crates and a punching dummy on its stand.</summary>
public static class KitYardProps
{
    /// <summary>
    /// Mesh, collider and spacing all use this one size, so what is seen and what is hit stay the
    /// same.
    /// </summary>
    private const float CrateSize = 0.8f;

    /// <summary>A pyramid of six crates with its bottom row centred on <paramref name="at"/>.</summary>
    public static void Crates(Vector3 at)
    {
        var wood = new Material(Graphic.Rgb(176, 128, 72)) { name = "Crate" };
        var mesh = Mesh.Box(new Vector3(CrateSize));
        int index = 0;
        for (int row = 0; row < 3; row++)
            for (int i = 0; i < 3 - row; i++)
            {
                // Row r holds 3 - r crates, and half the row's span is taken off to centre it.
                // With a step of 0.82, x is -0.82, 0, 0.82 in the bottom row, -0.41, 0.41 in the
                // next and 0 at the top.
                float x = (i - (2 - row) * 0.5f) * (CrateSize + 0.02f);
                var crate = new GameObject($"Crate{++index}");
                // Centres stand at 0.41, 1.21 and 2.01, so each row rests exactly on the one below
                // and the stack starts 0.01 above the ground.
                crate.transform.position = at + new Vector3(x, CrateSize * (row + 0.5f) + 0.01f, 0f);
                // A small turn worked out from the index, the same on every build: crates 1 to 6
                // get 4, 3, 2, 1, 0 and -1 degrees.
                crate.transform.rotation = Mathx.Euler(0f, (index * 17) % 9 - 4f, 0f);
                var renderer = crate.AddComponent<MeshRenderer>();
                renderer.mesh = mesh;
                renderer.material = wood;
                renderer.isStatic = false;
                crate.AddComponent<BoxCollider>().size = new Vector3(CrateSize);
                crate.AddComponent<Rigidbody>().mass = 8f;
            }
    }

    /// <summary>A padded dummy on a weighted base: it takes punches, sways, falls when beaten and stands up again.</summary>
    public static TrainingDummy Dummy(Vector3 feet)
    {
        var dummy = new GameObject("PunchingDummy");
        dummy.transform.position = feet;
        Part(dummy.transform, "Base", Mesh.Cylinder(0.35f, 0.2f), new Vector3(0f, 0.1f, 0f), Graphic.Rgb(40, 40, 46));
        // Its origin is at the dummy's feet, so torso and head tilt together about the ground
        // while the base, parented to the root, stays put.
        var body = new GameObject("Swing");
        body.transform.SetParent(dummy.transform, false);
        Part(body.transform, "Torso", Mesh.Capsule(0.28f, 1.3f), new Vector3(0f, 0.95f, 0f), Graphic.Rgb(196, 60, 48));
        Part(body.transform, "Head", Mesh.Sphere(0.17f), new Vector3(0f, 1.74f, 0f), Graphic.Rgb(226, 196, 150));
        // Placed on the root, so it does not tilt with the swing. Height 1.9 about a centre at
        // 0.95 covers the dummy from the ground to about the top of the head.
        var collider = dummy.AddComponent<CapsuleCollider>();
        collider.radius = 0.3f;
        collider.height = 1.9f;
        collider.center = new Vector3(0f, 0.95f, 0f);
        dummy.AddComponent<Health>().maximum = 100f;
        var training = dummy.AddComponent<TrainingDummy>();
        training.swing = body.transform;
        return training;
    }

    private static void Part(Transform parent, string name, Mesh mesh, Vector3 position, Vector4 color)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = new Material(color) { name = name };
        // Torso and head move with the swing, so they can't be treated as static geometry.
        renderer.isStatic = false;
    }
}
