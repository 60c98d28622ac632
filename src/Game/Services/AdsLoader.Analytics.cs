using Tovrin.Engine;

namespace Tovrin.Game.Services;

public sealed partial class AdsLoader
{
    // Gameplay analytics events for scene bindings, each stamped with the facade's own play time.

    public void GameQuitLogEvent() => Send(AnalyticsTexts.GameQuit(PlayTime));

    public void OpenGarageEventLog() => Send(AnalyticsTexts.GarageOpened(PlayTime));

    public void OpenShopEventLog() => Send(AnalyticsTexts.ShopOpened(PlayTime));

    /// <summary>The mission start; the event does not name the mission.</summary>
    public void MissionOrLevelStartedEventLog(int MissionNumber) => Send(AnalyticsTexts.MissionStarted(PlayTime));

    public void MissionResultEventLog(int LevelScore, bool IsMissionSuccessful) => Send(AnalyticsTexts.MissionResult(LevelScore, IsMissionSuccessful));

    public void ItemPurchaseEventLog(string ItemName, int ItemPrice) => Send(AnalyticsTexts.ItemPurchased(ItemName, ItemPrice));

    public void PauseEventLog() => Send(AnalyticsTexts.Paused(PlayTime));

    public void BackToMenuFromPauseEventLog() => Send(AnalyticsTexts.BackToMenuFromPause(PlayTime));

    public void BackToMenuFromMissionResultEventLog() => Send(AnalyticsTexts.BackToMenuFromMissionResult(PlayTime));

    public void NextFromMissionResultEventLog() => Send(AnalyticsTexts.NextFromMissionResult(PlayTime));

    /// <summary>Seconds as hours:minutes:seconds without leading zeros (125.5 is "0:2:5").</summary>
    public static string ConvertToTime(float Seconds) => AnalyticsTexts.ConvertToTime(Seconds);

    /// <summary>Kept for scene bindings; the facade schedules no notification.</summary>
    public void SendSimpleNotification(string Title, string Message, double TimeInterval) { }

    private string PlayTime => ConvertToTime(TotalGamePlayTime);

    private void Send(string text)
    {
        if (Analyticals != null) Analyticals.LogEvent(text);
        else Debug.LogError("AdsLoader: no analytics component to send \"" + text + "\" through.");
    }
}
