using Tovrin.Engine;
using Tovrin.Game.State;

namespace Tovrin.Game.Mission;

public sealed partial class PlayUI
{
    /// <summary>The tutorial opens with the stick and the camera only; each step below unlocks the next control.</summary>
    public void SetControlsForTutorialMode()
    {
        Show(JumpButton, false);
        Show(SprintButton, false);
        Show(ConvertToHeroButton, false);
        Show(MiniMap, false);
        Show(MiniMapCamera, false);
        Show(TutorialPanelForTutorialMode, true);
        Show(PlayerControls, true);
        Show(MainPanel, true);
    }

    /// <summary>After the first walk: the sprint button.</summary>
    public void EnableSprintButton()
    {
        if (!TutorialStep(ref IsSprintUsed)) return;
        Show(UseJoystickImage, false);
        Show(SprintButton, true);
        Show(UseSprintImage, true);
    }

    /// <summary>After the first sprint: the jump button.</summary>
    public void EnableJumpButton()
    {
        if (!TutorialStep(ref IsJumpUsed)) return;
        Show(UseSprintImage, false);
        Show(JumpButton, true);
        Show(UseJumpImage, true);
    }

    /// <summary>After the first jump: the transformation button.</summary>
    public void EnableConvertButton()
    {
        if (!TutorialStep(ref IsConvertToHeroUsed)) return;
        Show(UseJumpImage, false);
        Show(ConvertToHeroButton, true);
        Show(UseConvertImage, true);
    }

    /// <summary>At the end of the transformation: the punch.</summary>
    public void EnableAttackButton()
    {
        if (!TutorialStep(ref IsAttackUsed)) return;
        Show(UseConvertImage, false);
        Show(ConvertToHeroButton, false);
        Show(AttackButton, true);
        Show(UseAttackImage, true);
    }

    /// <summary>After the first punch: the mini-map.</summary>
    public void EnableMapButton()
    {
        if (!TutorialStep(ref IsMapUsed)) return;
        Show(UseAttackImage, false);
        Show(MiniMap, true);
        Show(MiniMapCamera, true);
        Show(UseMapImage, true);
    }

    /// <summary>The big map opened: the arrow leads to the tutorial's checkpoint.</summary>
    public void EnableArrow()
    {
        if (!TutorialStep(ref IsArrowEnabled)) return;
        LevelManager.Instance?.SetTutorialModeCheckPoint();
    }

    /// <summary>The big map closed: the rope with its gauge and the aiming cursor.</summary>
    public void EnableRopeButton()
    {
        if (!TutorialStep(ref IsRopeUsed)) return;
        Show(UseMapImage, false);
        Show(CameraTargetCursor, true);
        Show(RopeBar, true);
        Show(RopeButton, true);
        Show(UseRopeImage, true);
    }

    /// <summary>The tutorial's checkpoint reached: the eye beam.</summary>
    public void EnableEyeFireButton()
    {
        if (!TutorialStep(ref IsEyeFireUsed)) return;
        Show(UseRopeImage, false);
        Show(EyeFireButton, true);
        Show(UseEyeFireImage, true);
    }

    /// <summary>A car destroyed: the car to take waits by the kerb, and a typed hint says so.</summary>
    public void SetCarPickTutorial()
    {
        if (!TutorialStep(ref IsCarPickShowed)) return;
        Show(CameraTargetCursor, false);
        Show(UseEyeFireImage, false);
        LevelManager.Instance?.SetTutorialModeCar();
        ShowTutorialHint(CarPickTutorialDescription);
    }

    /// <summary>Sitting in the tutorial's car: the parking bay, and a typed hint says so.</summary>
    public void SetCarParkingTutorial()
    {
        if (!TutorialStep(ref IsCarParkingShowed)) return;
        Show(CameraTargetCursor, false);
        Show(LevelManager.Instance?.TutorialModeCarPickPoint, false);
        LevelManager.Instance?.SetTutorialModeParkingPoint();
        ShowTutorialHint(CarParkingTutorialDescription);
    }

    /// <summary>A tutorial step runs once, and only in tutorial mode.</summary>
    private static bool TutorialStep(ref bool done)
    {
        if (done || GameManager.Instance is not { IsTutorialMode: true }) return false;
        done = true;
        return true;
    }
}
