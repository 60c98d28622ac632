using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Content.KitYard;

/// <summary>
/// The traffic corner of a kit yard: a two-lane ring road with a figure-of-eight lane inside it
/// whose crossing is a junction, cars driving both, a parked car beside the player to get into
/// (G), the chase camera, and a traffic spawner that keeps the ring busy with cars and people.
/// Everything stands north of <c>root</c>: x −76..76, z −126..−14 in its space (the parked car at 3, 0, −6).
/// </summary>
public static partial class KitYardTraffic
{
    private static readonly Vector4[] Paints =
    [
        new(0.86f, 0.2f, 0.18f, 1f), new(0.16f, 0.42f, 0.82f, 1f), new(0.95f, 0.78f, 0.2f, 1f),
        new(0.2f, 0.62f, 0.36f, 1f), new(0.92f, 0.92f, 0.9f, 1f), new(0.18f, 0.18f, 0.2f, 1f),
    ];

    public static void Build(Transform root, Transform player)
    {
        var origin = root.position;
        var lanes = new LaneGraph();
        LaneGraph.Current = lanes;
        var ringOuter = lanes.AddPath(Offset(RingLoop(RingLaneOffset), origin), loop: true);
        var ringInner = lanes.AddPath(Offset(Reversed(RingLoop(-RingLaneOffset)), origin), loop: true);
        var eight = lanes.AddPath(Offset(FigureEight(), origin), loop: true);
        var crossing = new List<LaneWaypoint>();
        foreach (var point in eight)
            if (Vector3.Distance(point.position, origin + Centre) < 8f) crossing.Add(point);
        lanes.AddJunction(crossing);
        // A ring lane covers its half of the road; the figure of eight is one lane wide.
        BuildRoads(root, (ringOuter, RingHalfWidth), (ringInner, RingHalfWidth), (eight, 5.5f));

        var paints = new Material[Paints.Length];
        for (int i = 0; i < paints.Length; i++) paints[i] = new Material(Paints[i]) { name = "CarPaint" };
        var carTemplate = new Template("YardTrafficCar", () =>
        {
            var car = CarFactory.Build("Car", paints[GameRandom.Range(0, paints.Length)]);
            car.AddComponent<AIDriver>().lanes = lanes;
            return car;
        });
        var personTemplate = PersonTemplate();

        var spawner = new GameObject("TrafficSpawner").AddComponent<TrafficSpawner>();
        spawner.transform.SetParent(root, false);
        spawner.player = player;
        spawner.lanes = lanes;
        spawner.maxVehicles = 14;
        spawner.maxPedestrians = 16;
        spawner.minSpawnDistance = 25f;
        spawner.vehicleTemplate = carTemplate;
        spawner.pedestrianTemplate = personTemplate;
        foreach (var spot in RingLoop(RingHalfWidth + 3f)) spawner.pedestrianPoints.Add(origin + spot);

        PlaceTraffic(spawner, carTemplate, ringOuter, 4);
        PlaceTraffic(spawner, carTemplate, ringInner, 4);
        PlaceTraffic(spawner, carTemplate, eight, 3);

        var parked = EngineObject.Instantiate(new Template("PlayerCar", () => CarFactory.Build("PlayerCar", paints[1])),
            origin + new Vector3(3f, 0f, -6f), Quaternion.Identity, root);
        parked.name = "PlayerCar";
        GiveCarEntry(root, player);
    }

    /// <summary>Cars spread evenly along a lane from the start, counted by the spawner as its own.</summary>
    private static void PlaceTraffic(TrafficSpawner spawner, Template template, List<LaneWaypoint> lane, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var start = lane[i * lane.Count / count];
            var car = EngineObject.Instantiate(template, start.position, Mathx.LookRotation(start.next[0].position - start.position));
            car.GetComponent<AIDriver>()!.PlaceOn(start);
            spawner.Adopt(car, TrafficKind.Vehicle);
        }
    }

    /// <summary>The player gets into cars with G; the chase camera waits switched off until then.</summary>
    private static void GiveCarEntry(Transform root, Transform player)
    {
        var chase = new GameObject("CarCamera") { tag = Camera.MainCameraTag };
        chase.transform.SetParent(root, false);
        chase.AddComponent<Camera>().farClipPlane = 400f;
        var carCamera = chase.AddComponent<CarCamera>();
        chase.SetActive(false);
        var entry = player.GetComponent<CarEntry>() ?? player.gameObject.AddComponent<CarEntry>();
        entry.carCamera = carCamera;
    }

    private static Template PersonTemplate()
    {
        var coat = new Material(new Vector4(0.3f, 0.36f, 0.52f, 1f)) { name = "PersonCoat" };
        var skin = new Material(new Vector4(0.88f, 0.7f, 0.56f, 1f)) { name = "PersonSkin" };
        var body = Mesh.Capsule(0.28f, 1.45f);
        var head = Mesh.Sphere(0.17f);
        return new Template("YardPerson", () =>
        {
            var person = new GameObject("Person");
            Piece(person.transform, "Body", body, coat, new Vector3(0f, 0.73f, 0f));
            Piece(person.transform, "Head", head, skin, new Vector3(0f, 1.6f, 0f));
            return person;
        });
    }

    private static void Piece(Transform parent, string name, Mesh mesh, Material material, Vector3 position) =>
        MeshRenderer.CreatePart(parent, name, mesh, material, position);
}
