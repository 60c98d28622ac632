/*
 * Drives the hero's checkpoint route and his trigger contacts. Start calls SetCheckPoints, which
 * fills the array and total that UpdateNextCheckPoints steps through with CurrentCheckPoint. A
 * contact tagged CheckPoint advances that route, or in the tutorial unlocks the eye-beam button
 * instead, and water fails the mission.
 */
using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Game.Audio;
using Tovrin.Game.Mission;
using Tovrin.Game.State;

namespace Tovrin.Game.Hero;

public sealed partial class TovrinPlayer
{
    /// <summary>A career checkpoint mission's route: the level's checkpoints, copied in route order.</summary>
    public void SetCheckPoints()
    {
        var game = GameManager.Instance;
        if (game == null || game.IsFreeMode || game.IsTutorialMode) return;
        var data = LevelsData.Instance;
        if (data == null || !data.IsCheckPointLevel) return;
        TotalCheckPoints = data.CheckPoints.Length;
        // The clone is shallow: the array is the hero's own, but its entries are the level's
        // checkpoint objects, so switching one here switches it in the scene.
        CheckPoints = (GameObject[])data.CheckPoints.Clone();
    }

    /// <summary>The checkpoint to reach was reached: the counter moves on and the next ring lights up, or the last one wins the mission.</summary>
    public void UpdateNextCheckPoints()
    {
        // Once the counter equals the total, another contact neither reads past the array nor wins
        // again. With three checkpoints, the contact at 2 makes the counter 3 and completes the
        // level.
        if (CurrentCheckPoint < TotalCheckPoints)
        {
            PlayUI.Instance?.UpdateCheckPointsText();
            SetActive(CheckPoints[CurrentCheckPoint], false);
            CurrentCheckPoint++;
            if (CurrentCheckPoint == TotalCheckPoints)
            {
                Debug.Log("LevelComplete");
                PlayUI.Instance?.LevelComplete();
            }
            else
            {
                SetActive(CheckPoints[CurrentCheckPoint], true);
            }
        }
        ArrowFollowTarget.Instance?.UpdateArrowTarget();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("CheckPoint")) ReachCheckPoint(other.gameObject);
        else if (other.CompareTag("Water")) PlayUI.Instance?.LevelFailed();
    }

    private void ReachCheckPoint(GameObject checkPoint)
    {
        if (GameManager.Instance is { IsTutorialMode: true })
        {
            Destroy(checkPoint);
            SetActive(LevelManager.Instance?.Arrow, false);
            PlayUI.Instance?.EnableEyeFireButton();
        }
        else
        {
            UpdateNextCheckPoints();
        }
        SoundManager.Instance?.PlaySuccess();
    }
}
