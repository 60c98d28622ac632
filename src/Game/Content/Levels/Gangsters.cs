using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Physics;
using Tovrin.Game.Audio;
using Tovrin.Game.Content.Actors;
using Tovrin.Kits.Character;
using Tovrin.Kits.Combat;

namespace Tovrin.Game.Content.Levels;

/// <summary>
/// The most-wanted gangsters: "Enemy" in black with a rifle, walking a short beat on the pavement
/// until they see the player, then shooting at him from range. Shot dead they fall and their working
/// parts are removed.
/// </summary>
internal static class Gangsters
{
    public static GameObject Build(Transform parent, IReadOnlyList<Vector3> beat, Transform? player)
    {
        var go = SceneBits.Child(parent, MissionPeople.EnemyName, beat[0], Streets.YawTowards(beat[0], beat[^1]));
        go.tag = MissionPeople.EnemyTag;
        var look = LevelParts.Shared.Looks.Gangster;
        var figure = HumanoidRig.Build("GangsterFigure", look.Shirt, look.Look);
        figure.transform.SetParent(go.transform, worldPositionStays: false);
        var rig = figure.GetComponent<HumanoidRig>()!;
        rig.MapParameter(CharacterParameters.Punch, HumanoidPose.Punch);
        rig.MapParameter(CombatParameters.Shoot, HumanoidPose.Shoot);
        go.AddComponent<Health>().maximum = 80f;
        // His capsule from the start, so the rope and the beam find him as soon as his group is opened.
        go.AddComponent<CharacterController>();

        var gun = GunHolder.InHand(rig.RightHand).Hold(GunModel.Build(GunKind.Rifle))!;
        // Slower and lighter than the hero's rifle, so the player has time to answer.
        gun.damage = 4f;
        gun.fireRate = 4f;
        go.AddComponent<Shooter>().Fired += _ => SoundManager.Instance?.PlayGunShot();

        var enemy = go.AddComponent<AIEnemy>();
        enemy.mover = EnemyMover.Capsule;
        enemy.player = player;
        enemy.removeComponentsAfterDeath = true;
        enemy.sightRange = 22f;
        enemy.shootRange = 16f;
        enemy.aimError = 4f;
        foreach (var point in beat) enemy.waypoints.Add(point);
        ActorWrecks.Person(go);
        ActorWrecks.ArmedEnemy(go);
        return go;
    }
}
