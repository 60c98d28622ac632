/*
 * Turns mission numbers into scene objects and hands them to one level manager. For each id a
 * group is created, filled by the level content, given an intro flight, described in its data
 * component and switched off, while a start pose is placed under a separate parent. The manager is
 * then created, passed to the tutorial builder and given the player's objects and both arrays.
 * Groups and start poses share an index, so the two arrays must stay in step.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.Content.City;
using Tovrin.Game.Content.GamePlay;
using Tovrin.Game.Mission;

namespace Tovrin.Game.Content.Levels;

/// <summary>Builds the fifteen inactive mission groups with their start poses, and the tutorial's objects, and wires the level setup.</summary>
public static class LevelsBuilder
{
    public const int LevelCount = 15;

    public static LevelManager Build(Transform root, CityPlan plan, PlayerObjects player, CityObjects city)
    {
        var starts = SceneBits.Child(root, "LevelStartPositions", Vector3.Zero).transform;
        var levels = new GameObject[LevelCount];
        var startPoses = new GameObject[LevelCount];
        // Stays null when the player set has no hero, and the level build accepts that.
        var hero = player.ThirdPersonHeroCombatAndShooter?.transform;
        for (int id = 1; id <= LevelCount; id++)
        {
            var group = SceneBits.Child(root, "Level" + id, Vector3.Zero);
            var level = new LevelBuild(id, group.transform, plan, hero);
            // Must come before the intro flight and the data below, which read the focus, start
            // and lists it fills in.
            LevelContent.Fill(level);
            var (startCamera, cameraPath) = IntroFlight.Build(group.transform, level.Focus, level.Start, level.FocusTarget);
            var data = group.AddComponent<LevelsData>();
            data.StartCamera = startCamera;
            data.CameraPath = cameraPath;
            data.HelicopterPath = level.HelicopterPath;
            data.DummyPeopleTalking = level.DummyPeopleTalking;
            // The arrays are copies taken now, so anything added to the build's lists later would
            // not reach the data.
            data.ArrowTargets = level.ArrowTargets.ToArray();
            data.CheckPoints = level.CheckPoints.ToArray();
            data.PeopleToHit = level.PeopleToHit.ToArray();
            SetObjective(data, id);
            group.SetActive(false);
            // Ids count from 1 and the array from 0: mission 7 sits at index 6.
            levels[id - 1] = group;
            // A little above the ground, as the player's own spot, so a raised pavement never holds his feet.
            var feet = level.Start with { Y = plan.SurfaceHeight(level.Start.X, level.Start.Z) + 0.2f };
            // Missions without arrow targets, such as 2 with its traffic, turn the civilian
            // towards the focus instead.
            var facing = level.ArrowTargets.Count > 0 ? level.ArrowTargets[0].position : level.Focus;
            startPoses[id - 1] = SceneBits.Child(starts, "LevelStartPosition" + id, feet, Streets.OpenYaw(plan, level.Start, facing));
        }

        var manager = new GameObject("LevelManager").AddComponent<LevelManager>();
        manager.transform.SetParent(root, worldPositionStays: false);
        TutorialObjects.Build(root, plan, manager);
        manager.BlackIn = player.BlackIn;
        manager.BlackOut = player.BlackOut;
        manager.Arrow = player.Arrow;
        manager.ThirdPersonCamera = player.ThirdPersonCamera;
        manager.CarCamera = player.CarCamera;
        manager.ThirdPersonCivilian = player.ThirdPersonCivilian;
        manager.ThirdPersonHeroCombatAndShooter = player.ThirdPersonHeroCombatAndShooter;
        manager.PlayerBody = player.PlayerBody;
        manager.DummyPlayerBody = player.DummyPlayerBody;
        manager.PlayerMaterials = player.PlayerMaterials;
        manager.LevelStartPositions = startPoses;
        manager.Levels = levels;
        return manager;
    }

    /// <summary>The objective flags, in agreement with the catalog's counts.</summary>
    private static void SetObjective(LevelsData data, int id)
    {
        // Ids 1 to 15 each match exactly one of these four tests. Mission 14 counts as a car
        // mission although its content also adds a person to hit.
        data.IsCheckPointLevel = id is 1 or 6 or 13;
        data.IsCarsHitLevel = id is 2 or 4 or 10 or 14;
        data.IsEnemyHitLevel = id is 3 or 5 or 8 or 9 or 11 or 15;
        data.IsHelicopterHitLevel = id is 7 or 12;
    }
}
