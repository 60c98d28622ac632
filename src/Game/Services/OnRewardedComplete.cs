using Tovrin.Engine;
using Tovrin.Game.State;

namespace Tovrin.Game.Services;

/// <summary>
/// Pays the free-cash reward once a rewarded video has been watched to the end, but only while one
/// is owed: a video that the free-cash offer did not ask for pays nothing, and a network reporting
/// the same video twice pays once. The first receiver created stays registered.
/// </summary>
public sealed class OnRewardedComplete : Behaviour
{
    /// <summary>Currency paid for one free-cash video.</summary>
    public const int RewardAmount = 100;

    /// <summary>The pending flag's value while a reward is owed.</summary>
    public const int Pending = 1;

    private static readonly RuntimeLocal<OnRewardedComplete> registered = new();

    /// <summary>The registered receiver; the registration outlives the receiver's object.</summary>
    public static OnRewardedComplete? instance => registered.Value;

    protected override void Awake()
    {
        if (registered.Value != null) Destroy(gameObject);
        else registered.Value = this;
    }

    /// <summary>Pays the owed free-cash reward, if any; called by the networks when a rewarded video completes.</summary>
    public void GiveReward()
    {
        if (Settings.GetInt(SettingsKeys.FreeCashPending, 0) != Pending) return;
        var state = GameManager.Instance;
        if (state == null)
        {
            // Clearing the flag with nobody to pay would lose the reward; it stays owed.
            Debug.LogError("OnRewardedComplete: no game state to pay the free-cash reward to; it stays owed.");
            return;
        }
        Settings.SetInt(SettingsKeys.FreeCashPending, 0);
        Settings.SetInt(SettingsKeys.TotalEarning, Settings.GetInt(SettingsKeys.TotalEarning, 0) + RewardAmount);
        state.UpdateCurrencyStatus(RewardAmount);
    }
}
