using System.Numerics;
using Tovrin.Game.Content.City;

namespace Tovrin.Game.Content.Levels;

internal static partial class LevelContent
{
    /// <summary>Any two traffic cars will do: the civilian starts at a busy crossing.</summary>
    private static void Traffic(LevelBuild level)
    {
        level.Focus = CityPlan.Junction(5, 5);
        level.Start = Streets.Pavement(4, 4, 1f, 1f);
    }

    /// <summary>Two gang cars on a loop round the rectangle of blocks, half a loop apart.</summary>
    private static void GangCars(LevelBuild level, int c0, int r0, int c1, int r1)
    {
        var loop = Streets.LaneLoop(c0, r0, c1, r1);
        var paints = LevelParts.Shared.GangPaints;
        Levels.GangCars.Car(level.Group, Rotated(loop, 0), paints[0]);
        Levels.GangCars.Car(level.Group, Rotated(loop, loop.Count / 2), paints[1]);
        level.Focus = loop[0];
        level.Start = Streets.Pavement(c0, r0, 0.3f, -1f);
    }

    private static void Truck(LevelBuild level)
    {
        var loop = Rotated(Streets.LaneLoop(1, 2, 2, 3), 1);
        var truck = Levels.GangCars.Truck(level.Group, loop);
        level.ArrowTargets.Add(truck.transform);
        level.Focus = loop[0];
        level.Start = Streets.Pavement(1, 2, 0.5f, -1f);
    }

    private static void GangCarsAndWanted(LevelBuild level)
    {
        GangCars(level, 3, 2, 4, 2);
        var spot = Streets.Pavement(3, 2, 0.5f, -1f);
        level.Person(MissionPeople.Target(level.Group, MissionPeople.EnemyName, spot, 180f, LevelParts.Shared.Looks.Wanted));
        level.Focus = spot;
        level.Start = Streets.Pavement(3, 1, 0.2f, 1f);
    }

    /// <summary>
    /// The helicopter waiting on the tallest roof of the block with a clear spot big enough for it and
    /// its people, or on the ground when none is fit.
    /// </summary>
    private static void Helicopter(LevelBuild level, int column, int row)
    {
        var pad = Reach.Roof(level.Plan, column, row, clearance: Helipads.RoofClearance) ?? Helipads.Ground(level.Plan, column, row);
        var centre = CityPlan.BlockCentre(column, row);
        // It leaves outwards, away from the middle of the city.
        var away = centre * 2.2f;
        var (heli, people, path) = HelicopterSite.Build(level.Group, pad, Streets.YawTowards(pad, away), away);
        level.ArrowTargets.Add(heli.transform);
        level.HelicopterPath = path;
        level.DummyPeopleTalking = people;
        level.Focus = pad;
        level.Start = Streets.Pavement(column, row - 1, 0.5f, 1f);
    }

    private static List<Vector3> Rotated(List<Vector3> loop, int first)
    {
        var list = new List<Vector3>(loop.Count);
        for (int i = 0; i < loop.Count; i++) list.Add(loop[(first + i) % loop.Count]);
        return list;
    }
}
