using Tovrin.Engine;
using Tovrin.Sdks.Analytics;
using Tovrin.Sdks.Notifications;

namespace Tovrin.Game.Services;

/// <summary>
/// Sends the game's analytics events and keeps its own count of play time (game time, so the paused
/// game does not count). It reports the game's start when created and the play time when the game quits.
/// </summary>
public sealed class UAnalytical : Behaviour
{
    public const string NotificationChannel = "Notification_1";

    /// <summary>Seconds of scaled game time since this component was created.</summary>
    public float TotalGamePlayTime;

    private string PlayTime => AnalyticsTexts.ConvertToTime(TotalGamePlayTime);

    protected override void Awake() => AnalyticsClient.LogGameStart();

    protected override void LateUpdate() => TotalGamePlayTime += Time.deltaTime;

    protected override void OnApplicationQuit() => GameQuitLogEvent();

    /// <summary>Sends one custom event named <paramref name="Message"/>, without parameters.</summary>
    public void LogEvent(string Message) => AnalyticsClient.LogEvent(Message);

    public void GameQuitLogEvent() => LogEvent(AnalyticsTexts.GameQuit(PlayTime));

    public void OpenGarageEventLog() => LogEvent(AnalyticsTexts.GarageOpened(PlayTime));

    public void OpenShopEventLog() => LogEvent(AnalyticsTexts.ShopOpened(PlayTime));

    public void MissionOrLevelStartedEventLog(int MissionNumber) => LogEvent(AnalyticsTexts.MissionStarted(MissionNumber, PlayTime));

    public void MissionResultEventLog(int LevelScore, bool IsMissionSuccessful) => LogEvent(AnalyticsTexts.MissionResult(LevelScore, IsMissionSuccessful));

    public void ItemPurchaseEventLog(string ItemName, int ItemPrice) => LogEvent(AnalyticsTexts.ItemPurchased(ItemName, ItemPrice));

    public void PauseEventLog() => LogEvent(AnalyticsTexts.Paused(PlayTime));

    public void BackToMenuFromPauseEventLog() => LogEvent(AnalyticsTexts.BackToMenuFromPause(PlayTime));

    public void BackToMenuFromMissionResultEventLog() => LogEvent(AnalyticsTexts.BackToMenuFromMissionResult(PlayTime));

    public void NextFromMissionResultEventLog() => LogEvent(AnalyticsTexts.NextFromMissionResult(PlayTime));

    /// <summary>Schedules a local notification <paramref name="TimeInterval"/> minutes from now.</summary>
    public void SendSimpleNotification(string Title, string Message, double TimeInterval) =>
        LocalNotifications.Schedule(NotificationChannel, Title, Message, TimeInterval);
}
