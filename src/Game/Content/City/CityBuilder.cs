using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Navigation;
using Tovrin.Engine.Rendering;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Content.City;

/// <summary>
/// Builds the city of a plan under <paramref name="root"/>: ground, roads, blocks, buildings, park,
/// waterfront, parking lot, lamps and props, merged chunk by chunk; the lane graph and the walk
/// graph (made current for drivers and agents); and the traffic spawner with its first cars.
/// </summary>
public static class CityBuilder
{
    /// <summary>
    /// One merged chunk per block with the half roads round it: the far clip drops whole chunks. Chunks
    /// of a quarter block drew 15 % fewer vertices but no faster a frame, and four times as many chunks
    /// to cull made the headless game a fifth slower.
    /// </summary>
    public const float ChunkSize = CityPlan.Pitch;

    public static readonly Vector4 Sky = new(0.62f, 0.78f, 0.95f, 1f);

    public static CityObjects Build(Transform root, CityPlan plan)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(plan);
        Light();
        var materials = CityMaterials.Create(plan.Seed);
        var shapes = new CityShapes();
        var world = Child(root, "Static");
        var colliders = Child(root, "Colliders");
        CityStreets.Build(world, colliders, plan, shapes, materials);
        CityBuildings.Build(world, plan, materials);
        CityFurniture.Build(world, plan, shapes, materials);
        CityPark.Build(world, plan, shapes, materials);
        CityParking.Build(world, plan, shapes, materials);
        CityWaterfront.Build(world, colliders, plan, shapes, materials);
        StaticGeometry.Merge(world, ChunkSize);
        CityProps.Build(Child(root, "Props"), plan, shapes, materials.Props);

        var lanes = CityLanes.Build(plan);
        LaneGraph.Current = lanes;
        var walks = CityWalks.Build(plan);
        NavGraphs.Current = walks;
        var traffic = CityTraffic.Build(Child(root, "Traffic"), lanes, walks);
        return new CityObjects { Traffic = traffic, Lanes = lanes, Walks = walks };
    }

    /// <summary>A clear afternoon: warm sun from the south-west, blue shade, and haze that hides the far clip.</summary>
    public static void Light()
    {
        RenderSettings.SetLight(new Vector3(-0.45f, -0.8f, -0.35f), new Vector4(0.72f, 0.67f, 0.58f, 1f), new Vector4(0.52f, 0.56f, 0.64f, 1f));
        RenderSettings.SetFog(Sky, 0.0105f);
    }

    private static Transform Child(Transform root, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root, worldPositionStays: false);
        return go.transform;
    }
}
