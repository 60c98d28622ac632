using Tovrin.Engine;
using Tovrin.Kits.Combat;
using Tovrin.Game.State;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Mission;

public sealed partial class PlayUI
{
    protected override void Start()
    {
        var levels = LevelManager.Instance;
        WireForm(levels?.ThirdPersonHeroCombatAndShooter);
        if (GetComponent<TutorialSceneControls>() == null) gameObject.AddComponent<TutorialSceneControls>();
        if (GameManager.Instance is { IsFreeMode: false, IsTutorialMode: false, SelectedLevel: { } level }) PrepareClock(level.TimeSeconds);
    }

    /// <summary>
    /// Ties the hero to the HUD: getting into a car and out again swaps the controls, and the gun's
    /// trigger key is the shooting button's, so the kit reads none and a hidden button locks it.
    /// </summary>
    private void WireForm(GameObject? form)
    {
        if (form == null) return;
        if (form.GetComponent<ShooterInput>() is { } shooter) shooter.fireKey = Key.None;
        if (form.GetComponent<CarEntry>() is { } entry)
        {
            entry.Entered += OnCarEntered;
            entry.Left += OnCarLeft;
        }
    }

    private void OnCarEntered(CarController car) => EnableCarControls();

    private void OnCarLeft(CarController car) => DisableCarControls();
}
