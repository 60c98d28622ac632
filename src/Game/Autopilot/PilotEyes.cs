using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.Hero;
using Tovrin.Game.Mission;
using Tovrin.Game.State;
using Tovrin.Kits.Character;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Autopilot;

/// <summary>
/// What the autopilot may look at, as a player looks at the screen: where the hero and the camera
/// are, what the HUD shows, what the mission asks for. It reads; it never changes the game.
/// </summary>
internal sealed class PilotEyes
{
    private GameObject? cameraObject;
    private ThirdPersonCamera? camera;
    private GameObject? bodyObject;
    private ThirdPersonController? body;
    private CarEntry? entry;

    public static PlayUI? Hud => PlayUI.Instance;

    public static LevelManager? Levels => LevelManager.Instance;

    public static LevelsData? Data => LevelsData.Instance;

    public static GameManager? State => GameManager.Instance;

    public static Player? Rope => Player.Instance;

    public static TovrinPlayer? Powers => TovrinPlayer.Instance;

    /// <summary>The form the player has now: the hero once transformed, the civilian before; null while neither is shown.</summary>
    public GameObject? Form
    {
        get
        {
            var levels = Levels;
            if (levels == null) return null;
            if (levels.ThirdPersonHeroCombatAndShooter is { activeInHierarchy: true } hero) return hero;
            if (levels.ThirdPersonCivilian is { activeInHierarchy: true } civilian) return civilian;
            return null;
        }
    }

    /// <summary>The hero's own object, shown or not.</summary>
    public static GameObject? HeroObject => Levels?.ThirdPersonHeroCombatAndShooter;

    public bool IsHero => Hud is { IsConvertedToHero: true } && HeroObject is { activeInHierarchy: true };

    /// <summary>The controller of the form in play.</summary>
    public ThirdPersonController? Body
    {
        get
        {
            var form = Form;
            if (form != bodyObject)
            {
                bodyObject = form;
                body = form?.GetComponent<ThirdPersonController>();
                entry = form?.GetComponent<CarEntry>();
            }
            return body;
        }
    }

    /// <summary>How the hero gets in and out of cars; null before he is shown.</summary>
    public CarEntry? Entry
    {
        get
        {
            _ = Body;
            return entry;
        }
    }

    /// <summary>The camera on foot, while it is the one in use.</summary>
    public ThirdPersonCamera? Camera
    {
        get
        {
            var levels = Levels;
            if (levels?.ThirdPersonCamera != cameraObject)
            {
                cameraObject = levels?.ThirdPersonCamera;
                camera = cameraObject?.GetComponent<ThirdPersonCamera>();
            }
            return camera is { isActiveAndEnabled: true } ? camera : null;
        }
    }

    /// <summary>The player has the controls: the on-foot camera follows a form and the mission has not ended.</summary>
    public bool HasControl => Camera != null && Body != null && Hud is { PlayerControls.activeInHierarchy: true } && State is not { IsGameEnded: true };

    /// <summary>The hero sits at the wheel of a car, with the driving controls up.</summary>
    public bool IsDriving => Entry is { isDriving: true } && Hud is { IsCarControlsOn: true } && State is not { IsGameEnded: true };

    /// <summary>Where the hero's feet are.</summary>
    public Vector3 Feet => Form is { } form ? form.transform.position : Vector3.Zero;

    /// <summary>The rope can be thrown now: its button shown, the gauge high enough, nothing else under way.</summary>
    public bool RopeReady => IsHero && Shown(Hud?.RopeButton) && Hud is { CanThrowRope: true }
        && Rope is { RopeButtonCanClick: true, SetRope: false, CanThrowRope: false } && Body is { isGrounded: true }
        && Powers is not { IsEyeFiring: true };

    /// <summary>Whether a HUD object is up on the screen.</summary>
    public static bool Shown(GameObject? control) => control is { activeInHierarchy: true } && control.transform.localScale.X > 0f;
}
