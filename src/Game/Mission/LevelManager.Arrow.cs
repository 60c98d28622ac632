using Tovrin.Engine;
using Tovrin.Engine.Paths;
using Tovrin.Game.Hero;

namespace Tovrin.Game.Mission;

public sealed partial class LevelManager
{
    /// <summary>Seconds between the arrow showing and its first target.</summary>
    public const float ArrowTargetDelay = 1f;

    /// <summary>Whether career level <paramref name="level"/> guides the player with the arrow.</summary>
    public static bool HasArrow(int level) => level is 1 or 3 or 5 or 6 or 7 or 9 or 10 or 11 or 12 or 13;

    /// <summary>Shows the arrow on the levels that have one; it takes its first target a second later.</summary>
    public void SetArrow()
    {
        if (!HasArrow(Level)) return;
        SetActive(Arrow, true);
        Invoke(SetArrowTarget, ArrowTargetDelay);
    }

    /// <summary>The arrow's first target above the civilian; on the helicopter levels the helicopter starts its flight.</summary>
    public void SetArrowTarget()
    {
        var arrow = ArrowComponent();
        if (arrow != null)
        {
            arrow.UpdateArrowTarget();
            arrow.PositionToFollow = ThirdPersonCivilian;
        }
        if (Level is not (7 or 12)) return;
        var data = LevelsData.Instance;
        // The path was measured when the scene was built; playing it does not measure it again.
        data?.HelicopterPath?.GetComponent<PathFollower>()?.Play();
        SetActive(data?.DummyPeopleTalking, false);
    }

    /// <summary>The tutorial's first stage: its checkpoint, with the arrow over the hero pointing at it.</summary>
    public void SetTutorialModeCheckPoint()
    {
        SetActive(TutorialMode, true);
        PointArrowAt(TutorialModeCheckPoint);
    }

    /// <summary>The tutorial's car stage: the car and its marker, with the arrow pointing at the car.</summary>
    public void SetTutorialModeCar()
    {
        SetActive(TutorialModeCarPickPoint, true);
        SetActive(TutorialModeCar, true);
        PointArrowAt(TutorialModeCar);
    }

    /// <summary>The tutorial's last stage: the parking bay replaces the car's marker and the arrow points at it.</summary>
    public void SetTutorialModeParkingPoint()
    {
        SetActive(TutorialModeCarPickPoint, false);
        SetActive(TutorialModeParkingPoint, true);
        var arrow = ArrowComponent();
        if (arrow != null && TutorialModeParkingPoint != null) arrow.Target = TutorialModeParkingPoint.transform;
    }

    private void PointArrowAt(GameObject? target)
    {
        SetActive(Arrow, true);
        var arrow = ArrowComponent();
        if (arrow == null) return;
        arrow.CanLookAtPlayer = true;
        if (target != null) arrow.Target = target.transform;
        arrow.PositionToFollow = ThirdPersonHeroCombatAndShooter;
    }

    private ArrowFollowTarget? ArrowComponent()
    {
        var arrow = Arrow?.GetComponent<ArrowFollowTarget>();
        if (arrow == null) Debug.Log("LevelManager: the arrow has no ArrowFollowTarget; it cannot point the way");
        return arrow;
    }
}
