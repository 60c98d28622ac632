using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Rendering;
using Tovrin.Kits.Character;
using Tovrin.Kits.Combat;
using Tovrin.Kits.Tests.Character;

namespace Tovrin.Kits.Tests.Combat;

/// <summary>
/// The character yard with what fights need: targets with health, gunmen with a camera over the
/// shoulder, and enemies with a figure.
/// </summary>
public sealed class CombatYard : IDisposable
{
    public CharacterYard Characters { get; } = new();

    public void Frame() => Characters.Frame();

    public void Run(float seconds) => Characters.Run(seconds);

    public void Until(Func<bool> condition, float seconds, string what) => Characters.Until(condition, seconds, what);

    public GameObject Floor() => Characters.Floor();

    public GameObject Wall(Vector3 centre, Vector3 size) => Characters.Box("Wall", centre, size);

    /// <summary>A static standing target (a capsule of a person's size) with 100 health.</summary>
    public Health Target(string name, Vector3 feet) =>
        Characters.Yard.Spawn(name, go =>
        {
            go.transform.position = feet;
            var shape = go.AddComponent<CapsuleCollider>();
            shape.radius = 0.4f;
            shape.height = 1.8f;
            shape.center = new Vector3(0f, 0.9f, 0f);
            go.AddComponent<Health>().maximum = 100f;
        }).GetComponent<Health>()!;

    /// <summary>
    /// A person with health and a capsule holding a gun of <paramref name="kind"/> at chest height,
    /// facing −Z, with a camera 3 m behind and above him looking the way he faces.
    /// </summary>
    public Shooter Gunman(Vector3 feet, GunKind kind)
    {
        Shooter? shooter = null;
        Characters.Yard.Spawn("Gunman", go =>
        {
            go.transform.position = feet;
            go.AddComponent<CharacterController>();
            go.AddComponent<Health>();
            go.AddComponent<Animator>();
            Arm(go, kind);
            var view = new GameObject("View");
            view.transform.position = feet + new Vector3(0f, 1.6f, 3f);
            view.AddComponent<Camera>();
            shooter = go.AddComponent<Shooter>();
            shooter.aimCamera = view.transform;
        });
        return shooter!;
    }

    /// <summary>A gun holder at chest height in front of the right shoulder, holding a model of <paramref name="kind"/>.</summary>
    public static GunHolder Arm(GameObject person, GunKind kind)
    {
        var hand = new GameObject("GunHandler");
        hand.transform.SetParent(person.transform, worldPositionStays: false);
        hand.transform.localPosition = new Vector3(0.25f, 1.35f, -0.45f);
        var holder = hand.AddComponent<GunHolder>();
        holder.Hold(GunModel.Build(kind));
        return holder;
    }

    /// <summary>Points the gunman's camera (and him) at <paramref name="point"/>.</summary>
    public static void AimAt(Shooter shooter, Vector3 point)
    {
        var view = shooter.aimCamera!;
        view.rotation = Mathx.LookRotation(Vector3.Normalize(point - view.position));
    }

    /// <summary>
    /// An enemy with a figure, his feet at <paramref name="feet"/>, facing −Z (or turned by
    /// <paramref name="heading"/> degrees); <paramref name="configure"/> runs before he wakes.
    /// </summary>
    public AIEnemy Enemy(string name, Vector3 feet, Action<AIEnemy>? configure = null, float heading = 0f)
    {
        AIEnemy? enemy = null;
        Characters.Yard.Spawn(name, go =>
        {
            go.transform.position = feet + new Vector3(0f, 0.05f, 0f);
            go.transform.rotation = Mathx.Euler(0f, heading, 0f);
            HumanoidRig.Build(name + "Figure", new Material(new Vector4(0.6f, 0.2f, 0.2f, 1f)))
                .transform.SetParent(go.transform, worldPositionStays: false);
            enemy = go.AddComponent<AIEnemy>();
            configure?.Invoke(enemy);
        });
        return enemy!;
    }

    /// <summary>The player: the character kit's controller with 100 health, standing still.</summary>
    public ThirdPersonController Player(Vector3 feet) => Characters.Hero(feet);

    public void Dispose() => Characters.Dispose();
}
