using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.Mission;
using Tovrin.Game.State;

namespace Tovrin.Game.Hero;

public sealed partial class ArrowFollowTarget
{
    /// <summary>How far the arrow floats above and beside the player on foot.</summary>
    public static readonly Vector3 OverPlayer = new(-0.5f, 3f, 0f);

    /// <summary>Over the tutorial's car on the way to the bay: lower and centred.</summary>
    public static readonly Vector3 OverCar = new(0f, 1.5f, 0f);

    protected override void Start()
    {
        var game = GameManager.Instance;
        bool career = game != null && !game.IsFreeMode && !game.IsTutorialMode;
        if (career) TotalTargets = LevelsData.Instance?.ArrowTargets.Length ?? 0;
    }

    /// <summary>Makes the arrow live and aims it at the level's next arrow target; past the last one it keeps its target.</summary>
    public void UpdateArrowTarget()
    {
        CanLookAtPlayer = true;
        if (TargetIndex >= TotalTargets) return;
        var targets = LevelsData.Instance?.ArrowTargets;
        var next = targets != null && TargetIndex < targets.Length ? targets[TargetIndex] : null;
        TargetIndex++;
        if (next == null || next.IsDestroyed)
        {
            Debug.Log($"ArrowFollowTarget: arrow target {TargetIndex} of the level is missing; keeping the last one");
            return;
        }
        next.gameObject.SetActive(true);
        Target = next;
    }

    // After the player has moved this frame, so the arrow sits over him and not a frame behind.
    protected override void LateUpdate()
    {
        if (!CanLookAtPlayer) return;
        if (Target != null && !Target.IsDestroyed) transform.LookAt(Target.position);
        if (PositionToFollow == null || PositionToFollow.IsDestroyed) return;
        transform.position = PositionToFollow.transform.position + (OverTheCar() ? OverCar : OverPlayer);
    }

    private static bool OverTheCar()
    {
        var game = GameManager.Instance;
        if (game == null || !game.IsTutorialMode) return false;
        var bay = LevelManager.Instance?.TutorialModeParkingPoint;
        return bay != null && bay.activeInHierarchy && PlayUI.Instance is { IsCarControlsOn: true };
    }
}
