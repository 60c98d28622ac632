/*
 * Builds the missions in a LevelYard and checks them against the level catalogue and the city
 * plan. The theory takes one level at a time and hands its group to a helper for rings, people,
 * gang cars, helicopter and intro, while a separate test covers the tutorial's objects. Placement
 * checks rest on CityPlan queries: OnStreet and the rope check use NearestStreet, and rooftop
 * checks use ClearRoof. Groups are inactive at load, so component searches have to include
 * inactive objects.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Paths;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Rendering;
using Tovrin.Game.Content.City;
using Tovrin.Game.Content.Levels;
using Tovrin.Game.Mission;
using Tovrin.Game.State;

namespace Tovrin.Game.Tests.Levels;

/// <summary>The fifteen mission groups as the scene builds them: their data agrees with the catalog and their things stand where the hero can get to them.</summary>
public sealed class LevelGroupsTests
{
    /// <summary>
    /// The same plan instance the yard builds from, so heights and roads asked for here match the
    /// objects placed there.
    /// </summary>
    private static readonly CityPlan Plan = LevelYard.Plan;

    /// <summary>
    /// The flags and the two counts are written out by hand as a second source beside the
    /// catalogue; a changed mission has to be changed here too.
    /// </summary>
    [Theory]
    //          id  cars  people heli  arrow  gangCars  roofRings
    [InlineData(1, false, false, false, true, 0, 1)]
    [InlineData(2, true, false, false, false, 0, 0)]
    [InlineData(3, false, true, false, true, 0, 0)]
    [InlineData(4, true, false, false, false, 2, 0)]
    [InlineData(5, false, true, false, true, 0, 0)]
    [InlineData(6, false, false, false, true, 0, 2)]
    [InlineData(7, false, false, true, true, 0, 0)]
    [InlineData(8, false, true, false, false, 0, 0)]
    [InlineData(9, false, true, false, true, 0, 0)]
    [InlineData(10, true, false, false, true, 1, 0)]
    [InlineData(11, false, true, false, true, 0, 0)]
    [InlineData(12, false, false, true, true, 0, 0)]
    [InlineData(13, false, false, false, true, 0, 3)]
    [InlineData(14, true, false, false, false, 2, 0)]
    [InlineData(15, false, true, false, false, 0, 0)]
    public void A_level_group_is_inactive_at_load_and_holds_its_mission(int id, bool cars, bool people, bool helicopter, bool arrow, int gangCars, int roofRings)
    {
        using var yard = new LevelYard();
        // Ids start at 1 and the lists at 0, so level 5 is read from index 4 in the catalogue, the
        // groups and the start poses.
        var item = DataProvider.GetLevelsDataList()[id - 1];
        var group = yard.Manager.Levels[id - 1];
        Assert.Equal("Level" + id, group.name);
        Assert.False(group.activeSelf, "the group starts inactive");
        var data = group.GetComponent<LevelsData>()!;

        Assert.Equal(item.TotalCheckPoints > 0, data.IsCheckPointLevel);
        Assert.Equal(item.TotalCheckPoints, data.CheckPoints.Length);
        // The car flag is checked twice, against the table and against the catalogue's count, so
        // the two sources cannot drift apart unnoticed.
        Assert.Equal(cars, data.IsCarsHitLevel);
        Assert.Equal(item.TotalCarsToHit > 0, data.IsCarsHitLevel);
        Assert.Equal(people, data.IsEnemyHitLevel);
        Assert.Equal(helicopter, data.IsHelicopterHitLevel);
        Assert.Equal(arrow, data.ArrowTargets.Length > 0);
        Assert.All(data.ArrowTargets, target => Assert.True(target != null && Under(target, group.transform), "an arrow target inside the group"));

        CheckPoints(data, roofRings);
        // A level without people passes 0, which any number found satisfies; levels 3 and 11 must
        // also have the walking thief.
        People(group, people ? item.TotalPeopleToHit : 0, id is 3 or 11);
        GangCars(group, gangCars);
        Helicopter(data, group, helicopter);
        Intro(data);
        OnStreet(yard.Manager.LevelStartPositions[id - 1].transform.position, $"level {id}'s start pose");
    }

    [Fact]
    public void The_tutorials_objects_wait_inactive_where_its_stages_send_the_player()
    {
        using var yard = new LevelYard();
        var m = yard.Manager;
        Assert.False(m.TutorialMode!.activeSelf || m.TutorialModeCarPickPoint!.activeSelf || m.TutorialModeCar!.activeSelf || m.TutorialModeParkingPoint!.activeSelf);
        // activeSelf is the ring's own flag and ignores its parent, so it is true here although
        // the tutorial group is off; switching the group on is then enough to show the ring.
        Assert.True(m.TutorialModeCheckPoint!.activeSelf && m.TutorialModeCheckPoint.tag == "CheckPoint", "the tutorial's ring shows with its group");
        // The ring's origin hangs CheckPointRing.Height above its foot, and OnStreet expects a
        // point near the ground, so the height is taken off first.
        OnStreet(m.TutorialModeCheckPoint.transform.position - new Vector3(0f, CheckPointRing.Height, 0f), "the tutorial's ring");

        var car = m.TutorialModeCar;
        Assert.Equal("PlayerCar", car.name);
        Assert.NotNull(car.GetComponent<Tovrin.Kits.Vehicle.CarController>());
        Assert.True(Plan.IsOnRoad(car.transform.position), $"the tutorial's car waits off the road at {car.transform.position}");
        Assert.True(Vector3.Distance(car.transform.position, m.TutorialModeCarPickPoint.transform.position) < 8f, "its marker is beside it");
        OnStreet(m.TutorialModeCarPickPoint.transform.position, "the car's marker");

        var bay = m.TutorialModeParkingPoint;
        Assert.Equal("Parking", bay.tag);
        Assert.True(bay.GetComponent<Collider>() is { isTrigger: true });
        Assert.True(Plan.IsInParking(bay.transform.position), $"the parking bay at {bay.transform.position} is off the lot");
        Assert.True(Vector3.Distance(car.transform.position, bay.transform.position) > 30f, "the drive to the bay is a real one");
    }

    /// <summary>
    /// Checks the rings in order and counts those on buildings, so a ring that moves between street
    /// and roof changes the total compared at the end.
    /// </summary>
    private static void CheckPoints(LevelsData data, int roofRings)
    {
        int onRoofs = 0;
        for (int i = 0; i < data.CheckPoints.Length; i++)
        {
            var ring = data.CheckPoints[i];
            Assert.Equal("CheckPoint", ring.tag);
            // The first ring alone starts active; the later ones wait their turn.
            Assert.Equal(i == 0, ring.activeSelf);
            Assert.True(ring.GetComponent<Collider>() is { isTrigger: true }, "a checkpoint is a trigger");
            // Rings fill the start of ArrowTargets in the same order as CheckPoints, so one index
            // serves both arrays.
            Assert.Same(ring.transform, data.ArrowTargets[i]);
            var p = ring.transform.position;
            // Over a building the surface height is that of the roof, so a ring placed within the
            // walls lies below it and fails the next check.
            float floor = Plan.SurfaceHeight(p.X, p.Z);
            Assert.True(p.Y > floor, $"checkpoint {i + 1} at {p} is inside a building (floor {floor})");
            Assert.InRange(p.Y - floor, 0.5f, CheckPointRing.Height + 0.1f);
            var trigger = (BoxCollider)ring.GetComponent<Collider>()!;
            // The trigger's bottom is the ring's height plus the box centre less half the box
            // height. A ring 2 m up with a centred box 4 m tall just reaches the floor; a box 3 m
            // tall would end 0.5 m above it and fail.
            Assert.True(p.Y + trigger.center.Y - trigger.size.Y / 2f <= floor + 0.05f, $"checkpoint {i + 1}'s trigger does not reach down to the floor under it");
            Assert.True(NearestStreet(p) <= Reach.RopeReach, $"checkpoint {i + 1} at {p} is out of the rope's reach");
            if (Plan.IsInsideBuilding(p)) onRoofs += OnClearRoof(p, i);
        }
        Assert.Equal(roofRings, onRoofs);
    }

    /// <summary>A rooftop ring stands on the roof itself, and the roof round it is bare: no roof box nor parapet within the ring's clearance.</summary>
    private static int OnClearRoof(Vector3 ring, int i)
    {
        // Works from the ring's foot, since the roof height has to be compared with where it
        // stands. The result is 1 whenever the checks pass, so the caller can add it to its count.
        var feet = ring - new Vector3(0f, CheckPointRing.Height, 0f);
        float roof = Plan.SurfaceHeight(feet.X, feet.Z);
        Assert.InRange(feet.Y - roof, -0.01f, 0.5f);
        Assert.True(ClearRoof(feet, Reach.RingClearance), $"checkpoint {i + 1} on the roof at {feet} stands by a roof box or the parapet");
        return 1;
    }

    /// <summary>True when the roof under <paramref name="p"/> is bare (no roof box, no parapet) to nearly <paramref name="radius"/> round it.</summary>
    private static bool ClearRoof(Vector3 p, float radius)
    {
        float roof = Plan.SurfaceHeight(p.X, p.Z);
        // Samples circles 0.5 m apart and stops short of the radius itself: a radius of 2 gives
        // circles at 0.5, 1 and 1.5 m.
        for (float r = 0.5f; r <= radius - 0.05f; r += 0.5f)
            for (int k = 0; k < 16; k++)
            {
                // Sixteen directions put the samples 22.5 degrees apart on each circle.
                float a = k * MathF.Tau / 16f;
                // Heights are compared exactly, so a roof box, a parapet or a drop past the roof's
                // edge within the radius ends the search with false.
                if (Plan.SurfaceHeight(p.X + r * MathF.Cos(a), p.Z + r * MathF.Sin(a)) != roof) return false;
            }
        return true;
    }

    /// <summary>
    /// Checks the people in the group against the number the mission needs and, when a walker is
    /// expected, the route he follows.
    /// </summary>
    private static void People(GameObject group, int toHit, bool walker)
    {
        var people = new List<GameObject>();
        foreach (var t in group.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            var go = t.gameObject;
            bool named = go.name is "Enemy" or "EnemyWalking";
            // Name and tag must agree both ways: a person without the tag fails, and so does any
            // other object that carries it.
            Assert.Equal(named, go.tag == "Enemy");
            if (!named) continue;
            people.Add(go);
            Assert.NotNull(go.GetComponent<Collider>());
            OnStreet(go.transform.position, go.name);
        }
        // More people than needed are accepted, fewer are not.
        Assert.True(people.Count >= toHit, $"{people.Count} people to hit, the mission needs {toHit}");
        if (!walker) return;
        var thief = Assert.Single(people, p => p.name == "EnemyWalking");
        // The follower is found by its target, not by name; Single throws when no follower, or
        // more than one, moves the thief.
        var route = group.GetComponentsInChildren<PathFollower>(includeInactive: true).Single(f => f.target == thief.transform);
        Assert.True(route.transform.childCount >= 2 && route.loop);
        foreach (var point in Children(route.transform)) OnStreet(point.position, "the thief's route");
    }

    /// <summary>
    /// Finds the gang cars by their movement component, then follows each car's closed route over
    /// the road plan.
    /// </summary>
    private static void GangCars(GameObject group, int expected)
    {
        // A gang car is the tagged object that drives the route; its wheels carry the tag too.
        var cars = group.GetComponentsInChildren<Tovrin.Game.Actors.WayPointsMovement>(includeInactive: true).Select(m => m.transform).ToList();
        Assert.All(cars, car => Assert.Equal("GangsterCar", car.gameObject.tag));
        Assert.Equal(expected, cars.Count);
        foreach (var car in cars)
        {
            Assert.Contains(Children(car), child => child.name == "Arrow");
            // The name alone may fit more than one route, so the route's first point must also lie
            // where the car stands. The name is tested first, which keeps GetChild(0) away from
            // unrelated children.
            var route = Children(group.transform).Single(t => t.name == car.name + "Route" && Vector3.Distance(t.GetChild(0).position, car.position) < 0.01f);
            var points = Children(route).Select(p => p.position).ToList();
            Assert.True(points.Count >= 4);
            var path = new SmoothPath(points, closed: true);
            // Route points on the road do not prove that the curve between them stays there, so
            // the closed path, including its way back to the start, is sampled every metre.
            for (float d = 0f; d < path.Length; d += 1f)
                Assert.True(Plan.IsOnRoad(path.PositionAt(d)), $"{car.name}'s route leaves the road at {path.PositionAt(d)}");
        }
    }

    /// <summary>
    /// Expects exactly one tagged helicopter or none; the checks on path, talkers and landing place
    /// apply to levels that have one.
    /// </summary>
    private static void Helicopter(LevelsData data, GameObject group, bool expected)
    {
        var helicopters = group.GetComponentsInChildren<Transform>(includeInactive: true).Where(t => t.gameObject.tag == "Helicopter").ToList();
        Assert.Equal(expected ? 1 : 0, helicopters.Count);
        if (!expected) return;
        var follower = data.HelicopterPath!.GetComponent<PathFollower>()!;
        Assert.Same(helicopters[0], follower.target);
        Assert.False(follower.playOnEnable, "the helicopter waits until its flight is started");
        Assert.True(data.DummyPeopleTalking!.transform.childCount >= 2);
        Assert.Contains(helicopters[0], data.ArrowTargets);
        var pad = helicopters[0].position;
        Assert.InRange(pad.Y - Plan.SurfaceHeight(pad.X, pad.Z), 0f, 0.5f);
        // On a building the roof must also be bare within the helicopter's clearance; on the
        // ground the height check is enough.
        if (Plan.IsInsideBuilding(pad)) Assert.True(ClearRoof(pad, Helipads.RoofClearance), $"the helicopter on the roof at {pad} stands by a roof box or the parapet");
    }

    private static void Intro(LevelsData data)
    {
        var camera = data.StartCamera!.GetComponent<Camera>()!;
        Assert.True(camera.depth > 0f, "the intro camera draws over the gameplay cameras");
        var flight = data.CameraPath!.GetComponent<PathFollower>()!;
        Assert.Same(data.StartCamera.transform, flight.target);
        // Enabling the path object starts the camera's flight, so the level setup has only to
        // activate it. Its 5 s end as the fade to black begins in the career test.
        Assert.True(flight.playOnEnable);
        Assert.Equal(5f, flight.duration);
    }

    /// <summary>
    /// The distance finds open ground within 1 m, which also limits how far below it the point may
    /// lie; the second condition keeps it less than 0.5 m above the surface.
    /// </summary>
    private static void OnStreet(Vector3 p, string what) =>
        Assert.True(NearestStreet(p) < 1f && p.Y - Plan.SurfaceHeight(p.X, p.Z) < 0.5f, $"{what} at {p} is not on open ground");

    /// <summary>Metres from <paramref name="p"/> to the nearest street-level ground outside the buildings and their yards.</summary>
    private static float NearestStreet(Vector3 p)
    {
        // Stays infinite when no sample is open ground, so the callers' upper limits fail without
        // a special case.
        float best = float.PositiveInfinity;
        // Searches a square grid in 1 m steps. Its corners lie farther out than RopeReach, so
        // callers still have to compare the returned distance.
        for (float x = -Reach.RopeReach; x <= Reach.RopeReach; x += 1f)
            for (float z = -Reach.RopeReach; z <= Reach.RopeReach; z += 1f)
            {
                var ground = new Vector3(p.X + x, 0f, p.Z + z);
                if (Plan.IsInsideBuilding(ground) || Plan.IsInWater(ground) || InYard(ground)) continue;
                // The distance includes height: a ring 4 m above a street sample that is 3 m away
                // across the ground measures 5 m.
                best = MathF.Min(best, Vector3.Distance(ground with { Y = Plan.SurfaceHeight(ground.X, ground.Z) }, p));
            }
        return best;
    }

    private static IEnumerable<Transform> Children(Transform t) => Enumerable.Range(0, t.childCount).Select(t.GetChild);

    /// <summary>
    /// The walk starts at the parent, so an object does not count as being under itself.
    /// </summary>
    private static bool Under(Transform t, Transform ancestor)
    {
        for (var at = t.parent; at != null; at = at.parent)
            if (at == ancestor) return true;
        return false;
    }

    /// <summary>
    /// A point outside the blocks, in the park block or on the parking lot is not in a yard;
    /// elsewhere the block's inner square counts as one.
    /// </summary>
    private static bool InYard(Vector3 ground)
    {
        if (CityPlan.BlockAt(ground) is not { } block || block == Plan.ParkBlock || Plan.IsInParking(ground)) return false;
        var centre = CityPlan.BlockCentre(block.X, block.Z);
        // The larger of the two axis distances describes a square around the block's centre, not a
        // circle.
        return MathF.Max(MathF.Abs(ground.X - centre.X), MathF.Abs(ground.Z - centre.Z)) < CityPlan.LotHalf;
    }
}
