/*
 * Assembles the playable person in two steps. Build puts movement, health, climbing, punching and
 * input on one root object and hangs a visible figure under it, whose rig turns the character's
 * parameters into poses. Camera then needs the controller Build returned, and links camera and
 * player to each other.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Rendering;
using Tovrin.Engine.UI;
using Tovrin.Kits.Character;

namespace Tovrin.Game.Content.KitYard;

/// <summary>The person the yard is played with: the figure on the capsule, walking, climbing and punching.</summary>
public static class KitYardPlayer
{
    public static ThirdPersonController Build(Vector3 feet)
    {
        var player = new GameObject("Player") { tag = "Player" };
        player.transform.position = feet;
        player.AddComponent<CharacterController>();
        var controller = player.AddComponent<ThirdPersonController>();
        player.AddComponent<Health>().maximum = 100f;
        player.AddComponent<FreeClimb>();
        player.AddComponent<MeleeAttack>();
        player.AddComponent<ControllerInput>();

        var shirt = new Material(Graphic.Rgb(52, 110, 180)) { name = "Shirt" };
        var body = HumanoidRig.Build("Body", shirt,
            HumanoidLook.Civilian(Graphic.Rgb(46, 48, 60), Graphic.Rgb(222, 178, 140), Graphic.Rgb(58, 38, 26)));
        // The root already stands at feet, so the figure must keep its local offset; keeping its
        // world position would leave it behind at the origin.
        body.transform.SetParent(player.transform, false);
        var rig = body.GetComponent<HumanoidRig>()!;
        // Each parameter needs a pose of its own to be seen on the figure: airborne, climbing and
        // punching are what this body can do.
        rig.MapParameter(CharacterParameters.Airborne, HumanoidPose.Jump);
        rig.MapParameter(CharacterParameters.Climb, HumanoidPose.Climb);
        rig.MapParameter(CharacterParameters.Punch, HumanoidPose.Punch);
        return controller;
    }

    /// <summary>The camera over his shoulder, driving his heading.</summary>
    public static ThirdPersonCamera Camera(ThirdPersonController player)
    {
        // The type is qualified because inside this class the plain name Camera means this method.
        var go = new GameObject("MainCamera") { tag = Engine.Rendering.Camera.MainCameraTag };
        var camera = go.AddComponent<Engine.Rendering.Camera>();
        camera.backgroundColor = Graphic.Rgb(170, 190, 214);
        var follow = go.AddComponent<ThirdPersonCamera>();
        follow.target = player.transform;
        follow.SetFarClip(400f);
        // The link runs both ways: the camera follows the player, and the controller takes its
        // heading from the camera's transform.
        player.cameraTransform = go.transform;
        return follow;
    }
}
