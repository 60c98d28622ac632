using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.Content.Actors;
using Tovrin.Engine.Physics;
using Tovrin.Game.Content.City;
using Tovrin.Game.Mission;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Content.Levels;

/// <summary>
/// The tutorial's route, all built inactive: the first checkpoint near the middle of the city, then
/// a car waiting by the kerb one block from the parking area with a glowing marker beside it, and
/// the parking bay (a trigger tagged "Parking") in the parking area.
/// </summary>
internal static class TutorialObjects
{
    public const string CarName = "PlayerCar", ParkingTag = "Parking";

    public static void Build(Transform root, CityPlan plan, LevelManager manager)
    {
        var parts = LevelParts.Shared;
        var tutorial = SceneBits.Child(root, "TutorialMode", Vector3.Zero);
        manager.TutorialMode = tutorial;
        manager.TutorialModeCheckPoint = CheckPointRing.Build(tutorial.transform, "TutorialModeCheckPoint", Streets.Pavement(3, 4, 1f, -13.5f / Streets.PavementOffset), active: true);
        tutorial.SetActive(false);

        var (carSpot, carYaw, pickSpot) = Kerb(plan);
        var pick = SceneBits.Child(root, "TutorialModeCarPickPoint", pickSpot);
        SceneBits.Part(pick.transform, "Marker", parts.Pad, parts.PickGlow, new Vector3(0f, 0.04f, 0f), new Vector3(1.3f, 1f, 1.3f));
        Beacon(pick.transform, parts.PickGlow);
        pick.SetActive(false);
        manager.TutorialModeCarPickPoint = pick;

        var car = CarFactory.Build(CarName, new Tovrin.Engine.Rendering.Material(new Vector4(0.1f, 0.45f, 0.95f, 1f)) { name = "PlayerCarPaint" });
        car.transform.SetParent(root, worldPositionStays: false);
        car.transform.position = carSpot;
        car.transform.rotation = Mathx.Euler(0f, carYaw, 0f);
        ActorWrecks.TutorialCar(car);
        car.SetActive(false);
        manager.TutorialModeCar = car;

        manager.TutorialModeParkingPoint = ParkingBay(root, plan);
    }

    /// <summary>The car's place in the outer lane beside the block next to the parking block, facing along the road, and the kerb beside it.</summary>
    private static (Vector3 Car, float Yaw, Vector3 Pick) Kerb(CityPlan plan)
    {
        var (px, pz) = plan.ParkingBlock;
        bool south = pz >= 1;
        int row = south ? pz - 1 : pz + 1;
        // The road between the two blocks, on the side of the block the car waits by; traffic there drives on the right.
        float road = CityPlan.RoadLine(south ? pz : pz + 1);
        float lane = south ? road - Streets.OuterLane : road + Streets.OuterLane;
        var kerb = Streets.Pavement(px, row, 0f, south ? 1f : -1f);
        return (new Vector3(kerb.X, 0f, lane), south ? 90f : -90f, kerb);
    }

    /// <summary>A bay in the middle of the lot's east row, its painted lines glowing, with a trigger over it.</summary>
    private static GameObject ParkingBay(Transform root, CityPlan plan)
    {
        var parts = LevelParts.Shared;
        var bays = plan.ParkingBays;
        var spot = bays.Count > 0 ? bays[bays.Count * 3 / 4] : plan.ParkingCentre;
        var bay = SceneBits.Child(root, "TutorialModeParkingPoint", spot);
        bay.tag = ParkingTag;
        var trigger = bay.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        float depth = CityPlan.BayDepth, width = CityPlan.BayWidth;
        trigger.size = new Vector3(depth, 2.5f, width);
        trigger.center = new Vector3(0f, 1.25f, 0f);
        foreach (var (position, size) in (ReadOnlySpan<(Vector3, Vector3)>)[
            (new(0f, 0.04f, -width / 2f), new(depth, 0.04f, 0.18f)), (new(0f, 0.04f, width / 2f), new(depth, 0.04f, 0.18f)),
            (new(-depth / 2f, 0.04f, 0f), new(0.18f, 0.04f, width)), (new(depth / 2f, 0.04f, 0f), new(0.18f, 0.04f, width))])
            SceneBits.Part(bay.transform, "Line", parts.Cube, parts.ParkingGlow, position, size);
        Beacon(bay.transform, parts.ParkingGlow);
        bay.SetActive(false);
        return bay;
    }

    /// <summary>A glowing cone floating over the spot, pointing down at it.</summary>
    private static void Beacon(Transform spot, Tovrin.Engine.Rendering.Material glow)
    {
        var beacon = SceneBits.Child(spot, "Beacon", new Vector3(0f, 3f, 0f));
        var spin = beacon.AddComponent<Spin>();
        spin.bobHeight = 0.3f;
        SceneBits.Part(beacon.transform, "Cone", LevelParts.Shared.Marker, glow, Vector3.Zero, rotation: Mathx.Euler(180f, 0f, 0f));
    }
}
