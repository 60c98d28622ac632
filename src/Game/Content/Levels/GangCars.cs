using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Rendering;
using Tovrin.Game.Content.Actors;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Content.Levels;

/// <summary>
/// Gang vehicles: tagged "GangsterCar", waiting at the start of a fixed route round the blocks
/// (a route object whose children are its points, all in a road lane), a kinematic body until the
/// rope pulls it, and a floating red marker named "Arrow" above it.
/// </summary>
internal static class GangCars
{
    public const string Tag = "GangsterCar", CarName = "GangsterCar", MarkerName = "Arrow";

    public static GameObject Car(Transform parent, IReadOnlyList<Vector3> route, Material paint)
    {
        var car = CarFactory.Build(CarName, paint);
        // Nobody gets into a gang car; it keeps its body for the rope and the beam.
        car.GetComponent<CarController>()!.enabled = false;
        return Place(parent, car, route, markerHeight: 2.6f);
    }

    public static GameObject Truck(Transform parent, IReadOnlyList<Vector3> route) =>
        Place(parent, ArmouredTruck.Build("ArmouredTruck"), route, markerHeight: 4.4f);

    private static GameObject Place(Transform parent, GameObject vehicle, IReadOnlyList<Vector3> route, float markerHeight)
    {
        vehicle.tag = Tag;
        vehicle.transform.SetParent(parent, worldPositionStays: false);
        vehicle.transform.position = route[0];
        vehicle.transform.rotation = Mathx.Euler(0f, Streets.YawTowards(route[0], route[1]), 0f);
        var body = vehicle.GetComponent<Rigidbody>() ?? vehicle.AddComponent<Rigidbody>();
        body.isKinematic = true;
        var path = SceneBits.Route(parent, vehicle.name + "Route", route);
        Marker(vehicle.transform, markerHeight);
        ActorPulls.GangCar(vehicle, path);
        ActorWrecks.GangCar(vehicle);
        return vehicle;
    }

    /// <summary>A red cone pointing down at the vehicle, bobbing and turning.</summary>
    private static void Marker(Transform vehicle, float height)
    {
        var parts = LevelParts.Shared;
        var marker = SceneBits.Child(vehicle, MarkerName, new Vector3(0f, height, 0f));
        var spin = marker.AddComponent<Spin>();
        spin.degreesPerSecond = 90f;
        spin.bobHeight = 0.25f;
        SceneBits.Part(marker.transform, "Cone", parts.Marker, parts.MarkerGlow, Vector3.Zero, rotation: Mathx.Euler(180f, 0f, 0f));
    }
}
