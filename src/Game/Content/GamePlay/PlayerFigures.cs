using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Rendering;
using Tovrin.Kits.Character;
using Tovrin.Kits.Combat;

namespace Tovrin.Game.Content.GamePlay;

/// <summary>The player's figures: the civilian with the dummy hero inside him, and the hero with his gun hand.</summary>
public static partial class PlayerFigures
{
    /// <summary>The animator booleans the game's abilities set on the hero and the dummy.</summary>
    public const string ThrowRope = "ThrowRope", CanFly = "CanFly", ConvertShape = "ConvertShape";

    public static GameObject Civilian(Transform root, Vector3 feet, float yaw)
    {
        var civilian = Character(root, "ThirdPersonCivilian", feet, yaw);
        var shirt = new Material(new Vector4(0.82f, 0.52f, 0.20f, 1f)) { name = "Civilian shirt" };
        var look = HumanoidLook.Civilian(new Vector4(0.20f, 0.26f, 0.40f, 1f), new Vector4(0.87f, 0.68f, 0.53f, 1f), new Vector4(0.16f, 0.11f, 0.08f, 1f));
        var body = Figure(civilian, "CivilianBody", HumanoidRig.Build("CivilianBody", shirt, look));
        body.MapParameter(ConvertShape, HumanoidPose.Transform);
        civilian.SetActive(false);
        return civilian;
    }

    /// <summary>
    /// The dummy hero that plays the transformation in the civilian's place: a child of the civilian,
    /// active, its suit hidden until the transformation shows <paramref name="skin"/>.
    /// </summary>
    public static GameObject Dummy(GameObject civilian, Material[] suits, Material[] trims, out SkinnedMeshRenderer skin, out GameObject headBand)
    {
        var rigObject = HeroFigure("DummyHero", "DummyPlayerBody", suits, trims, out skin);
        rigObject.transform.SetParent(civilian.transform, false);
        var rig = rigObject.GetComponent<HumanoidRig>()!;
        rig.MapParameter(ConvertShape, HumanoidPose.Transform);
        skin.enabled = false;
        headBand = HeadBand(rig.Head);
        return rigObject;
    }

    public static GameObject Hero(Transform root, Vector3 feet, float yaw, Material[] suits, Material[] trims, out SkinnedMeshRenderer body, out GunHolder hand)
    {
        var hero = Character(root, "ThirdPersonHeroCombatAndShooter", feet, yaw);
        hero.GetComponent<ThirdPersonController>()!.sprintSpeed = 8f;
        var shooter = hero.AddComponent<Shooter>();
        shooter.selectedGun = GamePlayTemplates.SelectedHandGun;
        // He appears at the transformation: his effects are made with the scene, not then.
        shooter.PrepareEffects();
        hero.AddComponent<ShooterInput>();
        // Beside his capsule the body only holds him still while the gun shop has it kinematic.
        hero.AddComponent<Rigidbody>();
        var rig = Figure(hero, "HeroFigure", HeroFigure("HeroFigure", "PlayerBody", suits, trims, out body));
        rig.MapParameter(CombatParameters.Shoot, HumanoidPose.Shoot);
        rig.MapParameter(ThrowRope, HumanoidPose.Throw);
        rig.MapParameter(CanFly, HumanoidPose.Fly);
        rig.MapParameter(ConvertShape, HumanoidPose.Transform);

        hand = GunHolder.InHand(rig.RightHand, "PlayerGunHandler");
        hero.SetActive(false);
        return hero;
    }

    /// <summary>A character-kit person tagged "Player": capsule, controller, input, health, punch and climb.</summary>
    private static GameObject Character(Transform root, string name, Vector3 feet, float yaw)
    {
        var go = new GameObject(name) { tag = "Player" };
        go.transform.SetParent(root, false);
        go.transform.position = feet;
        go.transform.rotation = Mathx.Euler(0f, yaw, 0f);
        go.AddComponent<CharacterController>();
        go.AddComponent<ThirdPersonController>();
        go.AddComponent<ControllerInput>();
        go.AddComponent<Health>().maximum = 100f;
        go.AddComponent<MeleeAttack>();
        go.AddComponent<FreeClimb>();
        return go;
    }

    private static HumanoidRig Figure(GameObject character, string name, GameObject figure)
    {
        figure.name = name;
        figure.transform.SetParent(character.transform, false);
        var rig = figure.GetComponent<HumanoidRig>()!;
        rig.MapParameter(CharacterParameters.Airborne, HumanoidPose.Jump);
        rig.MapParameter(CharacterParameters.Climb, HumanoidPose.Climb);
        rig.MapParameter(CharacterParameters.Punch, HumanoidPose.Punch);
        return rig;
    }

    internal static MeshRenderer Part(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Quaternion rotation) =>
        MeshRenderer.CreatePart(parent, name, mesh, material, position, rotation);
}
