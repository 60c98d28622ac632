using Tovrin.Engine;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Mission;

public sealed partial class PlayUI
{
    /// <summary>The name of the tutorial's own car; sitting in it starts the parking stage.</summary>
    public const string TutorialCarName = "PlayerCar";

    /// <summary>The hero's controls after the transformation: punch, rope with its gauge, eye beam, gun shop and the aiming cursor.</summary>
    public void SetRopeControls()
    {
        Show(AttackButton, true);
        Show(RopeButton, true);
        Show(RopeBar, true);
        Show(EyeFireButton, true);
        Show(ShopButton, true);
        Show(CameraTargetCursor, true);
    }

    /// <summary>The gun's controls: punch and gun shop stay, the rope and its gauge go.</summary>
    public void SetShootingControls()
    {
        Show(AttackButton, true);
        Show(ShopButton, true);
        Show(RopeButton, false);
        Show(RopeBar, false);
    }

    /// <summary>The driving controls replace the on-foot ones while the player sits in a car.</summary>
    public void EnableCarControls()
    {
        PopUpOffPanel(PlayerControls);
        PopIn(CarControls);
        IsCarControlsOn = true;
        if (IsInTutorialCar()) SetCarParkingTutorial();
    }

    /// <summary>Back on foot: the on-foot controls return.</summary>
    public void DisableCarControls()
    {
        PopUpOffPanel(CarControls);
        PopIn(PlayerControls);
        IsCarControlsOn = false;
    }

    /// <summary>Pops a control group in, switching it on first: a group popped in while off would stay unseen.</summary>
    private void PopIn(GameObject? group)
    {
        Show(group, true);
        PopUpOnPanel(group);
    }

    /// <summary>Whether the car the hero sits in is the tutorial's own: the car object above him carries its name.</summary>
    private bool IsInTutorialCar()
    {
        var hero = LevelManager.Instance?.ThirdPersonHeroCombatAndShooter;
        var car = hero?.transform.parent?.GetComponentInParent<CarController>();
        return car != null && car.gameObject.name == TutorialCarName;
    }

    private static void Show(GameObject? target, bool active)
    {
        if (target != null) target.SetActive(active);
    }
}
