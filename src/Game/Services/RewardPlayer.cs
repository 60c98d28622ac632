using Tovrin.Engine;
using Tovrin.Game.State;

namespace Tovrin.Game.Services;

/// <summary>The stand-alone rewarded video's receiver: every earned reward pays, with no pending check.</summary>
public sealed class RewardPlayer : Behaviour
{
    public void GiveReward()
    {
        var state = GameManager.Instance;
        if (state != null) state.UpdateCurrencyStatus(OnRewardedComplete.RewardAmount);
        else Debug.LogError("RewardPlayer: no game state to pay the reward to.");
    }
}
