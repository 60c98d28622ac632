using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Rendering;
using Tovrin.Kits.Character;
using Tovrin.Kits.Combat;

namespace Tovrin.Game.Content.KitYard;

/// <summary>
/// The kit yard's two enemies: an unarmed one walking a round in the open ground on the right, who
/// comes to punch the player once he sees him, and a guard with a rifle standing on the left, facing
/// the middle of the yard, who shoots at him from range. Both fall and stay down when beaten, their
/// working parts removed.
/// </summary>
public static class KitYardEnemies
{
    public const string PatrolName = "EnemyWalking";
    public const string GuardName = "Enemy";

    public static void Build(Transform root, Transform player)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(player);
        Spawn(root, PatrolName, Round[^1], 0f, player, Patrol);
        Spawn(root, GuardName, new Vector3(-18f, 0f, 2f), -90f, player, Guard);
    }

    /// <summary>Built as a template, so every setting is in place before the enemy wakes.</summary>
    private static void Spawn(Transform root, string name, Vector3 feet, float heading, Transform player, Action<GameObject, HumanoidRig, Transform> dress) =>
        EngineObject.Instantiate(new Template(name, () =>
        {
            var go = new GameObject(name);
            go.transform.localPosition = feet;
            go.transform.localRotation = Mathx.Euler(0f, heading, 0f);
            var figure = HumanoidRig.Build(name + "Figure", new Material(Shirt(name)) { name = name + "Shirt" }, Look());
            figure.transform.SetParent(go.transform, worldPositionStays: false);
            var rig = figure.GetComponent<HumanoidRig>()!;
            rig.MapParameter(CharacterParameters.Punch, HumanoidPose.Punch);
            rig.MapParameter(CombatParameters.Shoot, HumanoidPose.Shoot);
            go.AddComponent<Health>().maximum = 60f;
            dress(go, rig, root);
            var enemy = go.GetComponent<AIEnemy>()!;
            enemy.player = player;
            enemy.removeComponentsAfterDeath = true;
            return go;
        }), root);

    /// <summary>The patrol's round: 8 by 10 metres of open ground between the pavement and the back wall.</summary>
    private static readonly Vector3[] Round =
    [
        new(14f, 0f, 0f), new(22f, 0f, 0f), new(22f, 0f, 10f), new(14f, 0f, 10f),
    ];

    private static void Patrol(GameObject go, HumanoidRig rig, Transform root)
    {
        var enemy = go.AddComponent<AIEnemy>();
        enemy.mover = EnemyMover.Kinematic;
        foreach (var corner in Round) enemy.waypoints.Add(root.TransformPoint(corner));
        enemy.waypointPause = 1.2f;
        go.AddComponent<MeleeAttack>().damage = 10f;
    }

    private static void Guard(GameObject go, HumanoidRig rig, Transform root)
    {
        var gun = GunHolder.InHand(rig.RightHand).Hold(GunModel.Build(GunKind.Rifle))!;
        // A guard's rifle is lighter and slower than the hero's, so the player has time to answer.
        gun.damage = 4f;
        gun.fireRate = 4f;
        go.AddComponent<Shooter>();
        var enemy = go.AddComponent<AIEnemy>();
        enemy.mover = EnemyMover.Capsule;
        enemy.sightRange = 18f;
        enemy.shootRange = 14f;
        enemy.aimError = 4f;
    }

    private static Vector4 Shirt(string name) =>
        name == GuardName ? new Vector4(0.22f, 0.24f, 0.2f, 1f) : new Vector4(0.55f, 0.16f, 0.14f, 1f);

    private static HumanoidLook Look() =>
        HumanoidLook.Civilian(new Vector4(0.12f, 0.12f, 0.15f, 1f), new Vector4(0.8f, 0.62f, 0.5f, 1f), new Vector4(0.1f, 0.08f, 0.07f, 1f));
}
