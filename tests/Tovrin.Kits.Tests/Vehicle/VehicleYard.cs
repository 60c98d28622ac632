using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Rendering;
using Tovrin.Engine.Tests.Core;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Kits.Tests.Vehicle;

/// <summary>A runtime with physics and rendering, a large flat floor, and helpers for lanes and cars.</summary>
internal sealed class VehicleYard : IDisposable
{
    private static readonly Material Paint = new(new Vector4(0.8f, 0.2f, 0.2f, 1f));

    public VehicleYard()
    {
        Yard = new RuntimeYard();
        Yard.Runtime.AddSystem(new PhysicsSystem());
        Yard.Runtime.AddSystem(new RenderSystem());
        var floor = new GameObject("Floor");
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(800f, 1f, 800f);
    }

    public RuntimeYard Yard { get; }

    public LaneGraph Lanes { get; } = new();

    public void Seconds(float seconds) => Yard.Frames((int)MathF.Round(seconds * 60f));

    /// <summary>Advances until <paramref name="done"/> holds, failing after <paramref name="seconds"/>.</summary>
    public void Until(Func<bool> done, float seconds, string what)
    {
        for (int frame = 0; frame < seconds * 60f; frame++)
        {
            if (done()) return;
            Yard.Frame();
        }
        Assert.Fail($"Not within {seconds} s: {what}");
    }

    /// <summary>A one-way lane of points <paramref name="spacing"/> metres apart.</summary>
    public List<LaneWaypoint> Lane(Vector3 start, Vector3 direction, int count, float spacing = 10f)
    {
        var points = new List<Vector3>(count);
        for (int i = 0; i < count; i++) points.Add(start + Vector3.Normalize(direction) * (spacing * i));
        return Lanes.AddPath(points, loop: false);
    }

    public GameObject Car(string name, Vector3 position, float yaw = 0f) =>
        EngineObject.Instantiate(new Template(name, () => CarFactory.Build(name, Paint)), position, Mathx.Euler(0f, yaw, 0f));

    /// <summary>A traffic car starting on <paramref name="start"/>.</summary>
    public AIDriver Traffic(string name, LaneWaypoint start, float cruiseSpeed = 10f)
    {
        var car = Car(name, start.position);
        var driver = car.AddComponent<AIDriver>();
        driver.lanes = Lanes;
        driver.cruiseSpeed = cruiseSpeed;
        driver.PlaceOn(start);
        return driver;
    }

    /// <summary>
    /// Two lanes crossing at the origin: eastbound along +X from x = −60 (entry at x = −10) and
    /// southbound along +Z from z = −70 (entry at z = −10); the four points within 4 m of the
    /// centre form the junction. Indices: eastbound[5] and southbound[6] are the entries.
    /// </summary>
    public (List<LaneWaypoint> Eastbound, List<LaneWaypoint> Southbound) Crossing()
    {
        var east = Lanes.AddPath(Points(new Vector3(-60, 0, 0), Vector3.UnitX), loop: false);
        var south = Lanes.AddPath(Points(new Vector3(0, 0, -70), Vector3.UnitZ), loop: false);
        var inside = new List<LaneWaypoint>();
        foreach (var p in east.Concat(south))
            if (p.position.Length() < 5f) inside.Add(p);
        Lanes.AddJunction(inside);
        return (east, south);
    }

    private static List<Vector3> Points(Vector3 start, Vector3 direction)
    {
        // Every 10 m up to the entry at −10, the junction points at −4 and +4, then on every 10 m.
        var list = new List<Vector3>();
        for (float d = start.Length(); d >= 10f; d -= 10f) list.Add(direction * -d);
        list.Add(direction * -4f);
        list.Add(direction * 4f);
        for (float d = 10f; d <= 80f; d += 10f) list.Add(direction * d);
        return list;
    }

    public void Dispose() => Yard.Dispose();
}
