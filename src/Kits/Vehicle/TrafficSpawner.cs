using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;

namespace Tovrin.Kits.Vehicle;

/// <summary>
/// Keeps the streets around the player busy: cars on the lanes and people on the pavements,
/// spawned from the game's templates within <see cref="spawnRadius"/> of the player, never where
/// the player can see them appear, up to <see cref="maxVehicles"/> and <see cref="maxPedestrians"/>.
/// It removes nothing itself; its live counts follow the traffic as the game removes it, and what
/// the game hands back with <see cref="Recycle"/> is sent out again instead of building more.
/// One shared instance: <see cref="Instance"/>.
/// </summary>
public sealed partial class TrafficSpawner : Behaviour
{
    private static readonly RuntimeLocal<TrafficSpawner> instance = new();

    public Transform? player;
    public int maxVehicles = 24;
    public int maxPedestrians = 40;
    public float spawnRadius = 120f;
    /// <summary>Nothing appears nearer to the player than this.</summary>
    public float minSpawnDistance = 35f;
    /// <summary>Past this distance from the camera a spot counts as out of view, hidden by the haze.</summary>
    public float hiddenDistance = 90f;
    /// <summary>Seconds between spawns of each kind.</summary>
    public float spawnInterval = 0.25f;
    /// <summary>Room a new car needs from every other car, and a new person from every other person.</summary>
    public float vehicleSpacing = 10f;
    public float pedestrianSpacing = 2.5f;
    public Template? vehicleTemplate;
    public Template? pedestrianTemplate;
    /// <summary>The lanes cars appear on; null uses <see cref="LaneGraph.Current"/>.</summary>
    public LaneGraph? lanes;
    /// <summary>Pavement spots where people may appear.</summary>
    public List<Vector3> pedestrianPoints = new();
    /// <summary>The view new traffic must stay out of; null uses the main camera.</summary>
    public Camera? viewCamera;

    private readonly List<GameObject> vehicles = new();
    private readonly List<GameObject> pedestrians = new();

    /// <summary>The spawner of the running game, or null.</summary>
    public static TrafficSpawner? Instance => instance.Value;

    /// <summary>After a car has been spawned and put on its lane, for the game to finish it.</summary>
    public event Action<GameObject>? VehicleSpawned;

    public event Action<GameObject>? PedestrianSpawned;

    /// <summary>Cars counted now: those spawned or adopted, less those removed or released.</summary>
    public int currentVehicles => CountLive(vehicles);

    public int currentPedestrians => CountLive(pedestrians);

    /// <summary>Counts an object the scene placed itself (a car on the lanes from the start) as traffic of that kind.</summary>
    public void Adopt(GameObject traffic, TrafficKind kind)
    {
        ArgumentNullException.ThrowIfNull(traffic);
        if (traffic.IsDestroyed || vehicles.Contains(traffic) || pedestrians.Contains(traffic)) return;
        (kind == TrafficKind.Vehicle ? vehicles : pedestrians).Add(traffic);
        var member = traffic.GetComponent<TrafficMember>() ?? traffic.AddComponent<TrafficMember>();
        member.kind = kind;
        member.Spawner = this;
    }

    /// <summary>Takes an object off the counts (the game has removed it, or keeps it for itself); false when it was not counted.</summary>
    public bool Release(GameObject traffic)
    {
        if (traffic == null) return false;
        bool counted = vehicles.Remove(traffic) | pedestrians.Remove(traffic);
        if (counted && traffic.GetComponent<TrafficMember>() is { } member) member.Spawner = null;
        return counted;
    }

    protected override void Awake() => instance.Value = this;

    protected override void OnDestroy()
    {
        if (instance.Value == this) instance.Value = null;
    }

    /// <summary>Objects marked for removal no longer count, even in the frame they are removed.</summary>
    private static int CountLive(List<GameObject> list)
    {
        int live = 0;
        for (int i = 0; i < list.Count; i++)
            if (!list[i].IsDestroyed) live++;
        return live;
    }
}
