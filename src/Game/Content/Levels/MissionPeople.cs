using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Paths;
using Tovrin.Engine.Physics;
using Tovrin.Game.Content.Actors;

namespace Tovrin.Game.Content.Levels;

/// <summary>
/// The missions' people. A person to catch or burn is an object named "Enemy" (or "EnemyWalking"
/// when he walks a route), tagged "Enemy", with his collider and a kinematic body on that object
/// and his figure under it. Bystanders are figures alone.
/// </summary>
internal static class MissionPeople
{
    public const string EnemyName = "Enemy", WalkingName = "EnemyWalking", EnemyTag = "Enemy";

    /// <summary>A person to catch or burn standing at <paramref name="ground"/>, facing <paramref name="yaw"/>.</summary>
    public static GameObject Target(Transform parent, string name, Vector3 ground, float yaw, FigureLook look)
    {
        var person = SceneBits.Child(parent, name, ground, yaw);
        person.tag = EnemyTag;
        var body = person.AddComponent<Rigidbody>();
        body.isKinematic = true;
        var shape = person.AddComponent<CapsuleCollider>();
        shape.radius = 0.38f;
        shape.height = 1.8f;
        shape.center = new Vector3(0f, 0.9f, 0f);
        Figure(person.transform, name + "Figure", look);
        ActorWrecks.Person(person);
        return person;
    }

    /// <summary>The bag thief: "EnemyWalking", a bag in his hand, running his route round and round.</summary>
    public static GameObject Thief(Transform parent, IReadOnlyList<Vector3> route)
    {
        var parts = LevelParts.Shared;
        var thief = Target(parent, WalkingName, route[0], Streets.YawTowards(route[0], route[1]), parts.Looks.Thief);
        var rig = thief.GetComponentInChildren<HumanoidRig>(includeInactive: true)!;
        SceneBits.Part(rig.LeftHand, "Bag", parts.Bag, parts.BagLeather, new Vector3(0f, -0.14f, 0f));
        var walk = SceneBits.Route(parent, "ThiefRoute", route);
        var follower = walk.AddComponent<PathFollower>();
        follower.target = thief.transform;
        follower.loop = true;
        follower.speed = RunSpeed;
        rig.moveSpeed = RunSpeed;
        return thief;
    }

    /// <summary>The terrorist: "Enemy" in a vest of explosives, standing among the people round him.</summary>
    public static GameObject Terrorist(Transform parent, Vector3 ground, float yaw)
    {
        var parts = LevelParts.Shared;
        var terrorist = Target(parent, EnemyName, ground, yaw, parts.Looks.Terrorist);
        var spine = terrorist.GetComponentInChildren<HumanoidRig>(includeInactive: true)!.Bone(HumanoidBone.Spine);
        var vest = SceneBits.Part(spine, "Vest", parts.Vest, parts.VestCloth, new Vector3(0f, 0.2f, 0f)).transform;
        for (int i = -1; i <= 1; i++)
            SceneBits.Part(vest, "Dynamite", parts.Stick, parts.Dynamite, new Vector3(i * 0.12f, 0f, -0.16f));
        return terrorist;
    }

    /// <summary>An idle figure in everyday clothes; <paramref name="variant"/> picks the clothes.</summary>
    public static GameObject Bystander(Transform parent, Vector3 ground, float yaw, int variant)
    {
        var looks = LevelParts.Shared.Looks.Bystanders;
        var figure = Figure(parent, "Bystander", looks[((variant % looks.Length) + looks.Length) % looks.Length]);
        figure.transform.position = ground;
        figure.transform.rotation = Mathx.Euler(0f, yaw, 0f);
        return figure;
    }

    /// <summary>A few people standing in a circle, talking, round <paramref name="centre"/>.</summary>
    public static GameObject Group(Transform parent, string name, Vector3 centre, int count, int firstVariant, float radius = 1.1f)
    {
        var group = SceneBits.Child(parent, name, centre);
        for (int i = 0; i < count; i++)
        {
            float angle = i * MathF.Tau / count;
            var spot = centre + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * radius;
            Bystander(group.transform, spot, Streets.YawTowards(spot, centre), firstVariant + i);
        }
        return group;
    }

    /// <summary>Metres a second the thief runs.</summary>
    public const float RunSpeed = 4.5f;

    private static GameObject Figure(Transform parent, string name, FigureLook look)
    {
        var figure = HumanoidRig.Build(name, look.Shirt, look.Look);
        figure.transform.SetParent(parent, worldPositionStays: false);
        return figure;
    }
}
