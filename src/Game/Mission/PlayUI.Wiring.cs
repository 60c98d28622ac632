using Tovrin.Engine;
using Tovrin.Kits.Character;
using Tovrin.Kits.Combat;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Mission;

public sealed partial class PlayUI
{
    protected override void Start()
    {
        var levels = LevelManager.Instance;
        WireForm(CivilPlayer != null ? Controller(CivilPlayer)?.gameObject : levels?.ThirdPersonCivilian);
        WireForm(levels?.ThirdPersonHeroCombatAndShooter);
        if (GetComponent<TutorialSceneControls>() == null) gameObject.AddComponent<TutorialSceneControls>();
    }

    /// <summary>
    /// Ties one form of the player to the HUD. The on-screen buttons carry the keys of jumping,
    /// sprinting, shooting and getting into a car, so the kits' own keys for them go: a hidden button
    /// locks its key with it, as the tutorial needs. The stick gates the movement keys as well.
    /// </summary>
    private void WireForm(GameObject? form)
    {
        if (form == null) return;
        if (form.GetComponent<ControllerInput>() is { } input)
        {
            input.jumpKey = Key.None;
            input.sprintKey = Key.None;
            input.joystick ??= JoyStick;
        }
        if (form.GetComponent<ShooterInput>() is { } shooter) shooter.fireKey = Key.None;
        if (form.GetComponent<CarEntry>() is { } entry)
        {
            entry.enterKey = null;
            entry.Entered += OnCarEntered;
            entry.Left += OnCarLeft;
        }
    }

    private void OnCarEntered(CarController car) => EnableCarControls();

    private void OnCarLeft(CarController car) => DisableCarControls();
}
