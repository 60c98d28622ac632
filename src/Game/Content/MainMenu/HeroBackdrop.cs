/*
 * Builds the scenery under one root object: Rooftop places the roof and its fittings, Towers
 * places three rows of buildings at negative Z, and the merge runs last because it needs the
 * pieces already under the root. Both go through Block and Shape, which turn a size and a centre
 * into a rendered child object. Heights are measured from the roof's top surface at y = 0.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Game.Content.City;
using Tovrin.Game.Content.Gallery;

namespace Tovrin.Game.Content.MainMenu;

/// <summary>
/// What the heroes stand on and in front of: a rooftop with a low parapet and, beyond it, the city's
/// towers with lit windows fading into the haze. Laid out from a fixed seed, merged into a few meshes.
/// </summary>
public static class HeroBackdrop
{
    private const int Seed = 23;

    public static void Build(Transform stage)
    {
        var root = new GameObject("HeroBackdrop").transform;
        root.SetParent(stage, false);
        Rooftop(root);
        Towers(root);
        StaticGeometry.Merge(root, 160f);
    }

    private static void Rooftop(Transform root)
    {
        var concrete = new Material(new Vector4(0.50f, 0.50f, 0.52f, 1f)) { name = "Roof" };
        var trim = new Material(new Vector4(0.38f, 0.38f, 0.42f, 1f)) { name = "Parapet" };
        var paint = new Material(new Vector4(0.98f, 0.72f, 0.16f, 1f)) { name = "RoofPaint" };
        // The slab is 0.4 thick and centred at -0.2, so its top lies at y = 0; pieces resting on
        // it have a centre at half their height.
        Block(root, "Roof", new Vector3(30f, 0.4f, 16f), new Vector3(0f, -0.2f, 1f), concrete);
        Block(root, "Parapet", new Vector3(30f, 0.7f, 0.35f), new Vector3(0f, 0.35f, -6.8f), trim);
        var metal = new Material(new Vector4(0.70f, 0.72f, 0.76f, 1f)) { name = "RoofMetal" };
        Block(root, "StairHouse", new Vector3(2.6f, 2.4f, 2.2f), new Vector3(-6.2f, 1.2f, -5.2f), trim);
        // Its underside is at 2.395, just below the house's top at 2.4, so no gap shows between
        // them.
        Block(root, "StairRoof", new Vector3(2.9f, 0.15f, 2.5f), new Vector3(-6.2f, 2.47f, -5.2f), metal);
        for (int i = 0; i < 3; i++)
            Block(root, "AirUnit", new Vector3(1.1f, 0.8f, 0.9f), new Vector3(3.2f + i * 1.4f, 0.4f, -5.6f), metal);
        Shape(root, "Tank", Mesh.Cylinder(0.8f, 1.6f), new Vector3(7.6f, 1.7f, -4.8f), metal);
        Block(root, "TankStand", new Vector3(1.4f, 0.9f, 1.4f), new Vector3(7.6f, 0.45f, -4.8f), trim);
        Shape(root, "Antenna", Mesh.Cylinder(0.05f, 4f), new Vector3(-6.9f, 4.4f, -5.6f), metal);
        // A painted ring marks the spot where the heroes land.
        Shape(root, "LandingRing", Mesh.Cylinder(0.95f, 0.02f), new Vector3(0f, 0.01f, 0f), paint);
        // Narrower than the ring and 0.01 higher, so only the paint's rim stays visible and the
        // two top faces don't coincide.
        Shape(root, "LandingPad", Mesh.Cylinder(0.82f, 0.02f), new Vector3(0f, 0.02f, 0f), concrete);
    }

    private static void Towers(Transform root)
    {
        // The fixed seed repeats the same skyline on each build; adding, removing or reordering a
        // draw below changes every tower after it.
        var random = new System.Random(Seed);
        var windows = FacadeTexture.Create(Seed);
        var tints = new[]
        {
            new Vector4(0.86f, 0.80f, 0.74f, 1f),
            new Vector4(0.70f, 0.74f, 0.82f, 1f),
            new Vector4(0.80f, 0.66f, 0.60f, 1f),
        };
        var materials = new Material[tints.Length];
        for (int i = 0; i < tints.Length; i++)
            materials[i] = new Material(tints[i]) { name = $"Tower{i}", mainTexture = windows, emission = new Vector4(0.6f, 0.48f, 0.3f, 1f) };

        // Three rows of towers around the roof the heroes stand on: the nearest mostly below it, the
        // furthest rising high above, so the sky shows over the city.
        for (int row = 0; row < 3; row++)
        {
            float z = -40f - row * 45f;
            float x = -80f - row * 40f;
            float lowest = -14f + row * 14f;
            while (x < 80f + row * 40f)
            {
                float width = 10f + (float)random.NextDouble() * 12f;
                // Tops range from -14 to 0 in row 0, 0 to 32 in row 1 and 14 to 64 in row 2.
                float top = lowest + (float)random.NextDouble() * (14f + row * 18f);
                // Height is top + 60, so every base ends at y = -60: a top of -14 gives height 46
                // and centre -37.
                var size = new Vector3(width, top + 60f, 10f + (float)random.NextDouble() * 10f);
                var centre = new Vector3(x + width / 2f, top - size.Y / 2f, z - (float)random.NextDouble() * 10f);
                Block(root, "Tower", size, centre, materials[random.Next(materials.Length)], uvMetres: 24f);
                // Leaves a gap of 3 to 9 between neighbours; only the left edge is tested against
                // the limit, so a row's last tower can overrun it.
                x += width + 3f + (float)random.NextDouble() * 6f;
            }
        }
    }

    private static void Block(Transform root, string name, Vector3 size, Vector3 centre, Material material, float uvMetres = 0f) =>
        Shape(root, name, Mesh.Box(size, uvMetres), centre, material);

    private static void Shape(Transform root, string name, Mesh mesh, Vector3 centre, Material material)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root, false);
        go.transform.localPosition = centre;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
    }
}
