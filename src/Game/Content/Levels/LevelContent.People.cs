using System.Numerics;
using Tovrin.Game.Content.City;

namespace Tovrin.Game.Content.Levels;

internal static partial class LevelContent
{
    /// <summary>The bag thief running round the pavements of a block; the civilian starts across the road from him.</summary>
    private static void Thief(LevelBuild level, int column, int row)
    {
        var centre = CityPlan.BlockCentre(column, row);
        float o = Streets.PavementOffset;
        var route = new List<Vector3>();
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (0f, -1f), (1f, -1f), (1f, 0f), (1f, 1f), (0f, 1f), (-1f, 1f), (-1f, 0f)])
            route.Add(centre + new Vector3(x * o, 0f, z * o));
        var thief = level.Person(MissionPeople.Thief(level.Group, route));
        level.ArrowTargets.Add(thief.transform);
        level.FocusTarget = thief.transform;
        level.Focus = centre + new Vector3(0f, 0f, -o);
        level.Start = Streets.Pavement(column, row - 1, 0.3f, 1f);
        MissionPeople.Group(level.Group, "Witnesses", Streets.Pavement(column, row - 1, -0.3f, 1f), 2, firstVariant: 3, radius: 0.8f);
    }

    /// <summary>The killer behind his victim on a corner, people chatting further along.</summary>
    private static void Killer(LevelBuild level)
    {
        var victim = Streets.Pavement(1, 3, 1f, 0.45f);
        var killerSpot = victim + new Vector3(0f, 0f, 2.2f);
        MissionPeople.Bystander(level.Group, victim, 0f, 3);
        var killer = level.Person(MissionPeople.Target(level.Group, MissionPeople.EnemyName, killerSpot, 0f, LevelParts.Shared.Looks.Killer));
        level.ArrowTargets.Add(killer.transform);
        MissionPeople.Group(level.Group, "Passers", Streets.Pavement(1, 3, 1f, -0.4f), 3, firstVariant: 0);
        level.Focus = victim;
        level.Start = Streets.Pavement(2, 3, -1f, -0.2f);
    }

    /// <summary>The terrorist in his vest standing among a crowd on the pavement.</summary>
    private static void Terrorist(LevelBuild level)
    {
        var spot = Streets.Pavement(4, 6, 0.1f, -1f);
        for (int i = 0; i < 6; i++)
        {
            float along = (i - 2.5f) * 2.3f;
            var place = spot + new Vector3(along, 0f, (i % 2 == 0 ? 0.9f : -0.9f));
            MissionPeople.Bystander(level.Group, place, i % 2 == 0 ? 180f : 0f, i);
        }
        var terrorist = level.Person(MissionPeople.Terrorist(level.Group, spot, 180f));
        level.ArrowTargets.Add(terrorist.transform);
        level.Focus = spot;
        level.Start = Streets.Pavement(4, 5, -0.4f, 1f);
    }

    /// <summary>Two armed gangsters walking beats on the pavements of a block.</summary>
    private static void Gangsters(LevelBuild level, int column, int row)
    {
        level.Person(Levels.Gangsters.Build(level.Group, [Streets.Pavement(column, row, -0.6f, -1f), Streets.Pavement(column, row, 0.2f, -1f)], level.Player));
        level.Person(Levels.Gangsters.Build(level.Group, [Streets.Pavement(column, row, 1f, -0.5f), Streets.Pavement(column, row, 1f, 0.4f)], level.Player));
        level.Focus = Streets.Pavement(column, row, -0.2f, -1f);
        // Across the crossing, out of their sight until he comes closer.
        level.Start = Streets.Pavement(column - 1, row - 1, 1f, 0.8f);
    }
}
