using Tovrin.Engine;
using Tovrin.Engine.Animation;
using Tovrin.Game.Hero;
using Tovrin.Kits.Character;

namespace Tovrin.Game.Content.GamePlay;

/// <summary>
/// Gives the player's objects their powers in the game scene: the rope on the gameplay camera and the
/// eye beam with the checkpoint route on the hero, wired to the visuals built for them. The HUD adds
/// the stick and the camera's drag area when it is built.
/// </summary>
public static class HeroAbilities
{
    public static (Player Rope, TovrinPlayer Powers) Build(PlayerObjects objects)
    {
        ArgumentNullException.ThrowIfNull(objects);
        var hero = objects.ThirdPersonHeroCombatAndShooter;

        objects.ThirdPersonCamera.AddComponent<ShoulderView>().hero = hero.transform;
        var rope = objects.ThirdPersonCamera.AddComponent<Player>();
        rope.SpeedEffect = objects.SpeedEffect;
        rope.SpiralParent = objects.SpiralParent;
        rope.RopeSpiral = objects.RopeSpiral;
        rope.Rope = objects.Rope;
        rope.HeroPlayer = hero;
        rope.LineStartPoint = objects.LineStartPoint;
        rope.PlayerAnimator = hero.GetComponentInChildren<HumanoidRig>(includeInactive: true)?.animator;

        var powers = hero.AddComponent<TovrinPlayer>();
        powers.ThirdPersonCamera = objects.ThirdPersonCamera;
        powers.EyeFireLine = objects.EyeFireLine;
        powers.EyeFireStartPoint = objects.EyeFireStartPoint;
        powers.EyeFireEndPoint = objects.EyeFireEndPoint;
        powers.RedFlare = objects.RedFlare;
        powers.EyeFire = objects.EyeFire;
        hero.AddComponent<HeroGun>().view = objects.ThirdPersonCamera.transform;

        // The game's two rules on the hero's controller: the stick's gate and the beam's stamina.
        if (hero.GetComponent<ControllerInput>() is { } input) input.canMove = HeroControlRules.MovementAllowed;
        if (hero.GetComponent<ThirdPersonController>() is { } controller) controller.eyeFiring = HeroControlRules.EyeFireDraining;
        if (hero.GetComponent<FreeClimb>() is { } climb)
        {
            climb.PlayerEnterClimb += powers.PlayerEnterClimb;
            climb.PlayerExitClimb += powers.PlayerExitClimb;
        }
        // The civilian walking off the promenade into the sea ends the mission as the hero's fall does.
        objects.ThirdPersonCivilian.AddComponent<WaterFailure>();
        return (rope, powers);
    }
}
