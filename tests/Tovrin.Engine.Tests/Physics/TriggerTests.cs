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

    [Fact]
    public void A_falling_body_enters_a_zone_and_stays_inside_once_it_falls_asleep_there()
    {
        using var yard = RuntimeYard.WithStandardSystems();
        yard.Floor();
        var zone = yard.Spawn("Zone", go =>
        {
            go.transform.position = new Vector3(0, 1, 0);
            var box = go.AddComponent<BoxCollider>();
            box.size = new Vector3(4, 2, 4);
            box.isTrigger = true;
            go.AddComponent<ContactLog>();
        });
        var crate = yard.Crate("Crate", new Vector3(0, 4, 0));

        yard.Frames(60 * 5);

        Assert.True(crate.IsSleeping());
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
        var crate = yard.Crate("Crate", Vector3.Zero, build: go => go.GetComponent<Rigidbody>()!.useGravity = false);
        yard.Frames(5);

        crate.gameObject.SetActive(false);
        yard.Frames(5);
        crate.gameObject.SetActive(true);
        yard.Frames(5);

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
        Assert.InRange(crate.transform.position.Y, 0.45f, 0.55f);

        floor.isTrigger = true;
        yard.Frames(30);

        Assert.True(crate.transform.position.Y < 0f);
        Assert.Contains("enter Crate", floor.GetComponent<ContactLog>()!.Lines);
    }
}
