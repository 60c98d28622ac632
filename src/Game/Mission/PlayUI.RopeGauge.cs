using System.Collections;
using Tovrin.Engine;

namespace Tovrin.Game.Mission;

public sealed partial class PlayUI
{
    /// <summary>What one rope throw takes from the gauge.</summary>
    public const float RopeThrowCost = 0.2f;

    /// <summary>The gauge must stand above this for the rope to be thrown.</summary>
    public const float RopeThrowThreshold = 0.1f;

    /// <summary>What one refill step gives back, and the real-time seconds between steps.</summary>
    public const float RopeRefillStep = 0.005f, RopeRefillSeconds = 2f;

    /// <summary>The gauge as shown, 0 to 1.</summary>
    public float RopeFill => RopeFillBar != null ? RopeFillBar.fillAmount : Math.Clamp(RopeThrowAmount, 0f, 1f);

    /// <summary>Whether the gauge allows a rope throw now.</summary>
    public bool CanThrowRope => RopeFill > RopeThrowThreshold;

    /// <summary>A rope throw: the gauge drops, and one more refill starts beside any still running.</summary>
    public void DecreaseRopeThrowCount()
    {
        RopeThrowAmount -= RopeThrowCost;
        SetRopeFill(RopeThrowAmount);
        StartSequence(ResetRopeThrowAmount);
    }

    /// <summary>Tops the gauge up a little every two seconds of real time, so it refills while the game is paused too.</summary>
    public IEnumerator ResetRopeThrowAmount()
    {
        while (RopeFill < 1f)
        {
            yield return Wait.Realtime(RopeRefillSeconds);
            SetRopeFill(RopeFill + RopeRefillStep);
            RopeThrowAmount += RopeRefillStep;
        }
    }

    private void SetRopeFill(float value)
    {
        if (RopeFillBar != null) RopeFillBar.fillAmount = value;
    }
}
