/*
 * Checks which enter and exit messages trigger colliders produce, and that they come once per
 * visit. The objects under test carry a contact log that records the messages as lines of text,
 * and the tests move bodies by transform, by velocity or by gravity and compare those lines in
 * order. Together they cover kinematic and dynamic bodies, static zones, sleeping bodies, bodies
 * that leave the world and colliders that become triggers while running. Frames must run after
 * each move, since the messages come from the simulation.
 */
using System.Numerics;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Tests.Core;

namespace Tovrin.Engine.Tests.Physics;

public sealed class TriggerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_moved_through_a_zone_enters_once_per_visit_and_both_objects_hear_of_it(bool zoneMovesInstead)
    {
        using var yard = RuntimeYard.WithStandardSystems();
        var zone = yard.Spawn("Zone", go =>
        {
            var box = go.AddComponent<BoxCollider>();
            box.size = new Vector3(2, 2, 2);
            box.isTrigger = true;
            go.AddComponent<ContactLog>();
        });
        // A kinematic body moved by its transform, as traffic and pedestrians are.
        var walker = yard.Crate("Walker", new Vector3(-5, 0, 0), build: go =>
        {
            go.GetComponent<Rigidbody>()!.isKinematic = true;
            go.AddComponent<ContactLog>();
        });
        var zoneLog = zone.GetComponent<ContactLog>()!;
        var walkerLog = walker.GetComponent<ContactLog>()!;
        var mover = zoneMovesInstead ? zone.transform : walker.transform;
        float sign = zoneMovesInstead ? -1f : 1f;

        void Visit()
        {
            // Either object may do the moving, but the walker's offset from the zone is the same:
            // -0.2 - 0 when the walker moves, and -5 - (-4.8) = -0.2 when the zone does. The nudge
            // below brings it to 0.1 in both cases, and the last move puts them 5 m apart again.
            mover.position = sign * new Vector3(-0.2f, 0, 0) + (zoneMovesInstead ? new Vector3(-5, 0, 0) : Vector3.Zero);
            yard.Frames(10);
            mover.position += sign * new Vector3(0.3f, 0, 0); // still inside: no second entry
            yard.Frames(10);
            mover.position = zoneMovesInstead ? Vector3.Zero : new Vector3(-5, 0, 0);
            yard.Frames(10);
        }

        Visit();
        Visit();

        string[] expected = ["enter Walker", "exit Walker", "enter Walker", "exit Walker"];
        Assert.Equal(expected, zoneLog.Lines);
        Assert.Equal(["enter Zone", "exit Zone", "enter Zone", "exit Zone"], walkerLog.Lines);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_trigger_on_a_moving_car_sees_a_static_zone_trigger_and_two_static_things_stay_silent(bool kinematic)
    {
        using var yard = RuntimeYard.WithStandardSystems();
        // The parking spans x from 8 to 12 and z from -4 to 4, so a car driving along z = 0 passes
        // right through it.
        var parking = Zone(yard, "Parking", new Vector3(10, 0, 0), new Vector3(4, 2, 8), "Parking");
        // Inside the parking but off the car's path: a kerb and a second zone, both static.
        var kerb = yard.StaticBox("Kerb", new Vector3(10, 0, 3), new Vector3(4, 0.3f, 1));
        kerb.gameObject.AddComponent<ContactLog>();
        // This zone overlaps both the kerb and the parking, so silent logs at the end show that
        // static pairs are not reported, and not merely that they never met. The car covers z from
        // -1 to 1 and stays clear of it, as it starts at z = 2.
        var other = Zone(yard, "NoParking", new Vector3(11, 0, 3), new Vector3(2, 2, 2));
        ContactLog? sensorLog = null;
        var car = yard.Crate("Car", Vector3.Zero, build: go =>
        {
            go.GetComponent<BoxCollider>()!.size = new Vector3(2, 1, 2);
            var body = go.GetComponent<Rigidbody>()!;
            body.useGravity = false;
            body.isKinematic = kinematic;
            var sensor = new GameObject("Sensor");
            sensor.transform.SetParent(go.transform, false);
            // The sensor is a trigger on a child of the car and lies inside the car's own box, yet
            // its log must not mention the car, as both belong to one body.
            sensor.AddComponent<BoxCollider>().isTrigger = true;
            sensorLog = sensor.AddComponent<ContactLog>();
        });
        if (!kinematic) car.velocity = new Vector3(5, 0, 0);

        for (int i = 0; i < 240; i++)
        {
            // Both ways of moving cover 5 m/s * 4 s = 20 m in the 240 frames, enough to leave the
            // parking behind at x = 12.
            if (kinematic) car.transform.position += new Vector3(5f / 60f, 0, 0);
            yard.Frame();
        }

        Assert.True(car.transform.position.X > 18f);
        Assert.Equal(["enter Parking", "exit Parking"], sensorLog!.Lines);
        Assert.Equal("Parking", parking.tag);
        // The car's box is 2 m long, so it reaches the zone with its centre at x = 7 and leaves it
        // at x = 13. The sensor's visit falls within that span, hence the nested order.
        Assert.Equal(["enter Car", "enter Sensor", "exit Sensor", "exit Car"], parking.GetComponent<ContactLog>()!.Lines);
        Assert.Empty(other.GetComponent<ContactLog>()!.Lines);
        Assert.Empty(kerb.GetComponent<ContactLog>()!.Lines);
    }

    [Fact]
    public void Two_triggers_on_moving_bodies_hear_of_each_other_once_each()
    {
        using var yard = RuntimeYard.WithStandardSystems();
        var still = yard.Crate("Still", Vector3.Zero, build: Sensor);
        var passing = yard.Crate("Passing", new Vector3(-4, 0, 0), build: Sensor);
        yard.Frames(5);

        // 120 steps of 0.1 m take the passing crate from x = -4 to x = 8, through the still one at
        // the origin and well out the other side.
        for (int i = 0; i < 120; i++)
        {
            passing.transform.position += new Vector3(0.1f, 0, 0);
            yard.Frame();
        }

        Assert.Equal(["enter Passing", "exit Passing"], still.GetComponent<ContactLog>()!.Lines);
        Assert.Equal(["enter Still", "exit Still"], passing.GetComponent<ContactLog>()!.Lines);

        static void Sensor(GameObject go)
        {
            go.GetComponent<BoxCollider>()!.isTrigger = true;
            go.GetComponent<Rigidbody>()!.isKinematic = true;
            go.AddComponent<ContactLog>();
        }
    }

    /// <summary>
    /// The zone has no rigid body, which makes it static, and it gets a log so that tests can also
    /// assert its silence.
    /// </summary>
    private static GameObject Zone(RuntimeYard yard, string name, Vector3 centre, Vector3 size, string tag = "Untagged") =>
        yard.Spawn(name, go =>
        {
            go.tag = tag;
            go.transform.position = centre;
            var box = go.AddComponent<BoxCollider>();
            box.size = size;
            box.isTrigger = true;
            go.AddComponent<ContactLog>();
        });

    [Fact]
    public void A_falling_body_enters_a_zone_and_stays_inside_once_it_falls_asleep_there()
    {
        using var yard = RuntimeYard.WithStandardSystems();
        yard.Floor();
        var zone = yard.Spawn("Zone", go =>
        {
            // The zone reaches from y = 0 to y = 2, so the crate starts above it at y = 4 and
            // comes to rest inside it.
            go.transform.position = new Vector3(0, 1, 0);
            var box = go.AddComponent<BoxCollider>();
            box.size = new Vector3(4, 2, 4);
            box.isTrigger = true;
            go.AddComponent<ContactLog>();
        });
        var crate = yard.Crate("Crate", new Vector3(0, 4, 0));

        yard.Frames(60 * 5);

        Assert.True(crate.IsSleeping());
        // Falling asleep must not count as leaving, so there is no exit line, and no second entry
        // either.
        Assert.Equal(["enter Crate"], zone.GetComponent<ContactLog>()!.Lines);
    }

    [Fact]
    public void A_body_that_leaves_the_world_inside_a_zone_enters_again_when_it_comes_back()
    {
        using var yard = RuntimeYard.WithStandardSystems();
        var zone = yard.Spawn("Zone", go =>
        {
            var box = go.AddComponent<BoxCollider>();
            box.size = new Vector3(4, 4, 4);
            box.isTrigger = true;
            go.AddComponent<ContactLog>();
        });
        // Without gravity the crate hangs at the zone's centre, so switching it off and on is the
        // only thing that can produce a message.
        var crate = yard.Crate("Crate", Vector3.Zero, build: go => go.GetComponent<Rigidbody>()!.useGravity = false);
        yard.Frames(5);

        crate.gameObject.SetActive(false);
        yard.Frames(5);
        crate.gameObject.SetActive(true);
        yard.Frames(5);

        // Leaving the world produces no exit line, but the overlap is forgotten, and the return
        // counts as a new entry.
        Assert.Equal(["enter Crate", "enter Crate"], zone.GetComponent<ContactLog>()!.Lines);
    }

    [Fact]
    public void A_collider_turned_into_a_trigger_at_run_time_stops_being_solid_and_starts_reporting()
    {
        using var yard = RuntimeYard.WithStandardSystems();
        var floor = yard.Floor();
        floor.gameObject.AddComponent<ContactLog>();
        var crate = yard.Crate("Crate", new Vector3(0, 0.5f, 0));
        yard.Frames(30);
        // The crate rests on the floor first, which proves that the collider was solid before the
        // change.
        Assert.InRange(crate.transform.position.Y, 0.45f, 0.55f);

        floor.isTrigger = true;
        yard.Frames(30);

        Assert.True(crate.transform.position.Y < 0f);
        // Only the entry is required here, because the falling crate may already have left the
        // floor's volume and added an exit line.
        Assert.Contains("enter Crate", floor.GetComponent<ContactLog>()!.Lines);
    }
}
