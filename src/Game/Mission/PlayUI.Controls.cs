namespace Tovrin.Game.Mission;

public sealed partial class PlayUI
{
    public void SetControlsForTutorialMode() { }
    public void EnableSprintButton() { }
    public void EnableJumpButton() { }
    public void EnableConvertButton() { }
    public void EnableAttackButton() { }
    public void EnableMapButton() { }
    public void EnableArrow() { }
    public void EnableRopeButton() { }
    public void EnableEyeFireButton() { }
    public void SetCarPickTutorial() { }
    public void SetCarParkingTutorial() { }
    public void DisableCarTutorialDescription() { }
    public void SetTutorial() { }
    public void OnConvertShapeButtonClick() { }
    public void SetRopeControls() { }
    public void SetShootingControls() { }
    public void DecreaseRopeThrowCount() { }
    public void EnableCarControls() { }
    public void DisableCarControls() { }
}
