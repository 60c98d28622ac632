/*
 * Measures that a second of busy traffic allocates no managed memory once it is running. The scene
 * brings together lane driving, a junction, a car driven by the player and a spawner at its
 * limits. It is run for a few seconds first, because first-time work does allocate, and only then
 * measured.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Engine.Tests.Core;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Kits.Tests.Vehicle;

public sealed class SteadyTrafficAllocationTests
{
    [Fact]
    public void Steady_traffic_with_a_driven_car_and_a_full_spawner_allocates_nothing()
    {
        using var yard = new VehicleYard();
        // A 160 m by 100 m loop with a second lane crossing it through a junction.
        var loop = yard.Lanes.AddPath([new(-80, 0, -50), new(0, 0, -50), new(80, 0, -50), new(80, 0, 50), new(0, 0, 50), new(-80, 0, 50)], loop: true);
        var cross = yard.Lane(new Vector3(0f, 0f, 80f), -Vector3.UnitZ, 17);
        // Takes the points of the crossing lane with Z between -56 and -44, around the loop's side
        // at Z = -50.
        yard.Lanes.AddJunction(cross.Where(p => MathF.Abs(p.position.Z + 50f) < 6f));
        for (int i = 0; i < loop.Count; i++) yard.Traffic($"Loop{i}", loop[i]);
        for (int i = 0; i < 3; i++) yard.Traffic($"Cross{i}", cross[i * 3]);

        var chase = new GameObject("CarCamera");
        chase.AddComponent<Camera>();
        var carCamera = chase.AddComponent<CarCamera>();
        chase.SetActive(false);
        var player = new GameObject("Player");
        player.transform.position = new Vector3(-1.5f, 0f, 150f);
        var entry = player.AddComponent<CarEntry>();
        entry.carCamera = carCamera;
        yard.Car("Mine", new Vector3(0f, 0f, 150f), yaw: 90f);

        var spawner = new GameObject("Traffic").AddComponent<TrafficSpawner>();
        spawner.player = player.transform;
        spawner.lanes = yard.Lanes;
        spawner.maxVehicles = 2;
        spawner.maxPedestrians = 2;
        // No minimum distance and a radius of 1000 m take in the whole scene, so distance from the
        // player does not keep the spawner from filling up.
        spawner.minSpawnDistance = 0f;
        spawner.spawnRadius = 1000f;
        spawner.pedestrianPoints.AddRange([new(-200, 0, 0), new(200, 0, 0), new(0, 0, 250)]);
        spawner.vehicleTemplate = new Template("Car", () => new GameObject("Car"));
        spawner.pedestrianTemplate = new Template("Person", () => new GameObject("Person"));

        yard.Seconds(0.5f);
        Assert.True(entry.Toggle());
        yard.Yard.Runtime.Input.Scripted.Press(Key.W);
        yard.Yard.Runtime.Input.Scripted.Press(Key.D);
        // Warm-up: the spawner fills up, every path runs once and is compiled.
        yard.Seconds(3f);
        // The spawner must have reached maxVehicles before measuring, or a later spawn would
        // allocate inside the measured second.
        Assert.Equal(2, spawner.currentVehicles);

        long allocated = Allocations.Steady(() => yard.Seconds(1f));

        // Proves the player's car was really being driven, so that zero does not come from a scene
        // standing still.
        Assert.True(entry.car!.forwardSpeed > 5f);
        Assert.Equal(0, allocated);
    }
}
