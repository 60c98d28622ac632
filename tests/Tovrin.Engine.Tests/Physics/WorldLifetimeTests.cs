/*
 * Checks the physics world over time: which bodies survive a scene switch, and whether steady
 * frames allocate memory. Both tests build a RuntimeYard with the standard systems, advance it
 * frame by frame, and read the outcome from body counts, raycasts and trigger callbacks. Frames
 * run after each scene load or move and before the assertions, so the results come from a world
 * that has stepped.
 */
using System.Numerics;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Tests.Core;

namespace Tovrin.Engine.Tests.Physics;

using Physics = Tovrin.Engine.Physics.Physics;

public sealed class WorldLifetimeTests
{
    [Fact]
    public void A_scene_switch_clears_the_old_scenes_bodies_and_keeps_those_marked_to_stay()
    {
        using var yard = RuntimeYard.WithStandardSystems(
            new YardScene("Street", () =>
            {
                var floor = new GameObject("Floor");
                floor.transform.position = new Vector3(0, -0.5f, 0);
                floor.AddComponent<BoxCollider>().size = new Vector3(20, 1, 20);
                var kept = new GameObject("Kept");
                kept.transform.position = new Vector3(0, 5, 0);
                kept.AddComponent<SphereCollider>();
                // Without gravity the sphere stays near y = 5 once the floor is gone, where the
                // last ray looks for it.
                kept.AddComponent<Rigidbody>().useGravity = false;
                EngineObject.DontDestroyOnLoad(kept);
            }),
            new YardScene("Empty", () => { }));
        yard.LoadNow("Street");
        yard.Frames(5);
        var physics = yard.Runtime.GetSystem<PhysicsSystem>()!;
        // The floor has a collider but no Rigidbody and still counts as a body, so Street holds
        // two.
        Assert.Equal(2, physics.BodyCount);

        yard.LoadNow("Empty");
        yard.Frames(5);

        Assert.Equal(1, physics.BodyCount);
        // In Street this ray would meet the floor's top at y = 0 (centre -0.5 plus half of 1)
        // after 1 m, and it passes 3 m beside Kept. A miss shows that queries have lost the floor
        // too, not just the count.
        Assert.False(Physics.Raycast(new Vector3(3, 1, 0), -Vector3.UnitY, 5f, out _));
        Assert.True(Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, 20f, out var hit));
        Assert.Equal("Kept", hit.collider.name);
    }

    [Fact]
    public void A_steady_step_with_moving_and_resting_bodies_allocates_nothing()
    {
        using var yard = RuntimeYard.WithStandardSystems();
        yard.Floor();
        yard.Spawn("Zone", go =>
        {
            var box = go.AddComponent<BoxCollider>();
            box.size = new Vector3(4, 4, 4);
            box.isTrigger = true;
        });
        for (int i = 0; i < 5; i++) yard.Crate($"Crate{i}", new Vector3(i * 2 - 4, 3 + i, 3));
        var car = yard.Crate("Car", new Vector3(-8, 0.5f, 0), build: go => go.GetComponent<Rigidbody>()!.isKinematic = true);
        var hero = yard.Spawn("Hero", go =>
        {
            go.transform.position = new Vector3(0, 0.05f, 8);
            go.AddComponent<CharacterController>();
            go.AddComponent<Walker>().Wish = new Vector3(0.5f, 0, 0);
        });
        var zoneCount = yard.Runtime.Find("Zone")!.AddComponent<Counter>();

        // The car drives through the zone and back to its start, once to warm up, then measured.
        int laps = 0;
        void Lap()
        {
            laps++;
            // 80 steps of 0.2 m carry the car from x = -8 to x = 8, in at one side of the zone and
            // out at the other.
            for (int i = 0; i < 80; i++)
            {
                car.transform.position += new Vector3(0.2f, 0, 0);
                Physics.Raycast(new Vector3(0, 1, -10), Vector3.UnitZ, 30f, out _);
                yard.Frame();
            }
            // The jump back goes from one side of the zone to the other without a frame inside it,
            // so a lap gives exactly one entry and one exit.
            car.transform.position = new Vector3(-8, 0.5f, 0);
            yard.Frame();
        }
        Assert.Equal(0, Allocations.Steady(Lap));
        // Laps are counted inside Lap because the helper decides how often it runs, warm-up
        // included.
        Assert.Equal((laps, laps), (zoneCount.Enters, zoneCount.Exits));
        // Shows that the hero really walked, so the zero was not measured on a character standing
        // still.
        Assert.True(hero.transform.position.X > 0.3f);
    }

    /// <summary>Counts entries and exits without writing anything down, so it allocates nothing itself.</summary>
    private sealed class Counter : Behaviour
    {
        public int Enters;
        public int Exits;

        protected internal override void OnTriggerEnter(Collider other) => Enters++;

        protected internal override void OnTriggerExit(Collider other) => Exits++;
    }
}
