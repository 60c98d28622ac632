using System.Globalization;
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.Mission;

namespace Tovrin.Game.Actors;

public sealed partial class Patrol
{
    public const float BlastStrength = 10000f;
    public const float ThrowFactor = 500f;
    /// <summary>Seconds from the counted hit that wins the mission to its end, so the throw is seen.</summary>
    public const float WinDelay = 2f;

    /// <summary>The rope struck the car at <paramref name="HitPosition"/> while the hero stood at <paramref name="TargetPosition"/>.</summary>
    public void MoveTowardsPlayer(Vector3 TargetPosition, Vector3 HitPosition)
    {
        this.TargetPosition = TargetPosition;
        if (agent != null) agent.enabled = false;
        CanMoveToPlayer = true;
        if (contactDamage != null) contactDamage.CanDamage = true;
        HitToPlayerCount = 0;
        Invoke(ResetRope, RopePull.RopeSeconds);
        Invoke(StopTires, RopePull.RopeSeconds);
        Count();
        RopePull.Yank(body, TargetPosition, HitPosition, BlastStrength, ThrowFactor);
        if (body != null) Debug.Log(body.velocity.ToString("F2", CultureInfo.InvariantCulture));
    }

    /// <summary>The patrol car's own count: any two cars on the car mission, or the gang cars on the gang-car mission.</summary>
    private void Count()
    {
        var levels = LevelManager.Instance;
        if (levels == null || !CanGetHit) return;
        if (levels.Level == 2)
        {
            levels.TotalCarsHitted += 1;
            if (levels.TotalCarsHitted > 1)
            {
                Debug.Log("LevelComplete");
                Invoke(LevelComplete, WinDelay);
            }
            else Debug.Log("TotalHits" + levels.TotalCarsHitted.ToString(CultureInfo.InvariantCulture));
            CanGetHit = false;
        }
        else if (levels.Level == 4 && LevelsData.Instance is { IsCarsHitLevel: true } && name == "GangsterCar")
        {
            var marker = transform.Find("Arrow");
            if (marker != null) marker.gameObject.SetActive(false);
            levels.TotalCarsHitted += 1;
            if (levels.TotalCarsHitted == 3) Invoke(LevelComplete, WinDelay);
            Debug.Log("GansterCar");
            CanGetHit = false;
        }
    }

    public void LevelComplete() => PlayUI.Instance?.LevelComplete();

    public void DisableDamage()
    {
        if (contactDamage != null) contactDamage.CanDamage = false;
    }

    public void ResetRope() => RopePull.ClearRope();
}
