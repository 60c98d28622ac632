using System.Collections;
using Tovrin.Engine;
using Tovrin.Engine.Animation;
using Tovrin.Game.Audio;
using Tovrin.Game.Hero;
using Tovrin.Game.State;
using Tovrin.Kits.Character;

namespace Tovrin.Game.Mission;

public sealed partial class PlayUI
{
    /// <summary>The animator switch that plays the transformation on the civilian, the dummy and the hero.</summary>
    public const string ConvertShapeParameter = "ConvertShape";

    /// <summary>The civilian becomes the hero: once per mission, over three seconds of real time.</summary>
    public void OnConvertShapeButtonClick()
    {
        if (IsConvertedToHero) return;
        if (JoyStick != null) JoyStick.CanUseJoyStick = false;
        var civilian = Controller(CivilPlayer);
        if (civilian != null)
        {
            civilian.MovementInput = default;
            civilian.sprint = false;
        }
        Show(BlackInImage, true);
        SetConvertShape(CivilPlayer, true);
        SetConvertShape(DummyHero, true);
        IsConvertedToHero = true;
        var hero = LevelManager.Instance?.ThirdPersonHeroCombatAndShooter;
        if (LevelManager.Instance is { } levels && LevelManager.HasArrow(levels.Level) && ArrowFollowTarget.Instance is { } arrow && hero != null)
            arrow.PositionToFollow = hero;
        StartSequence(ConvertToHero);
        SoundManager.Instance?.PlayTransformationSound();
    }

    /// <summary>The glow and the shake, the dummy hero in the civilian's place, then the hero himself takes over.</summary>
    public IEnumerator ConvertToHero()
    {
        yield return Wait.Realtime(0.5f);
        Show(ShapeParticles, true);
        SetShake(true);
        yield return Wait.Realtime(1f);

        if (DummyHero != null) DummyHero.transform.SetParent(null, worldPositionStays: true);
        Show(HeadPati, true);
        if (DummyHeroSkin != null) DummyHeroSkin.enabled = true;
        // Where the hero will stand: the civilian's pose as he disappears.
        var place = CivilPlayer?.transform;
        var position = place?.position;
        var rotation = place?.rotation;
        Show(CivilPlayer, false);
        yield return Wait.Realtime(0.5f);

        SetShake(false);
        Show(ShapeParticles, false);
        var hero = LevelManager.Instance?.ThirdPersonHeroCombatAndShooter;
        if (hero != null)
        {
            if (position is { } p && rotation is { } r)
            {
                hero.transform.position = p;
                hero.transform.rotation = r;
            }
            hero.SetActive(true);
            TakeOverAsHero(hero);
        }
        Show(DummyHero, false);
        if (JoyStick != null) JoyStick.CanUseJoyStick = true;
        SetConvertShape(hero, false);
        yield return Wait.Realtime(1f);

        Show(BlackInImage, false);
        if (GameManager.Instance is { IsTutorialMode: true }) EnableAttackButton();
        else SetRopeControls();
        Show(ConvertToHeroButton, false);
    }

    /// <summary>Everything that followed the civilian follows the hero from now on: the map, the camera and the traffic.</summary>
    private void TakeOverAsHero(GameObject hero)
    {
        if (MapUi != null) MapUi.player = hero.transform;
        var follow = FollowCamera();
        // The camera keeps the heading the player gave it; the hero stands where the civilian stood.
        if (follow != null) follow.target = hero.transform;
        if (Tovrin.Kits.Vehicle.TrafficSpawner.Instance is { } traffic && (traffic.player == null || traffic.player == CivilPlayer?.transform))
            traffic.player = hero.transform;
    }

    private ThirdPersonCamera? FollowCamera() =>
        TovrinPlayerCamera?.GetComponent<ThirdPersonCamera>() ?? LevelManager.Instance?.ThirdPersonCamera?.GetComponent<ThirdPersonCamera>();

    /// <summary>Seconds the camera shakes when the scene gave its shake no time of its own: from the glow to the hero.</summary>
    public const float TransformationShakeSeconds = 1.5f;

    private void SetShake(bool on)
    {
        if (TovrinPlayerCamera == null) return;
        var shake = TovrinPlayerCamera.GetComponent<CameraShake>();
        if (shake == null && on)
        {
            shake = TovrinPlayerCamera.AddComponent<CameraShake>();
            shake.enabled = false;
        }
        if (shake == null) return;
        if (on && shake.shakeDuration <= 0f) shake.shakeDuration = TransformationShakeSeconds;
        shake.enabled = on;
    }

    private static ThirdPersonController? Controller(GameObject? form) =>
        form?.GetComponent<ThirdPersonController>() ?? form?.GetComponentInParent<ThirdPersonController>();

    private static void SetConvertShape(GameObject? form, bool on) =>
        form?.GetComponentInChildren<Animator>(includeInactive: true)?.SetBool(ConvertShapeParameter, on);
}
