using System.Globalization;

namespace Tovrin.Game.Services;

/// <summary>
/// The texts of the gameplay analytics events, shared by the ad facade and the analytics component so
/// both send the same names. Each takes the play time already written as hours:minutes:seconds.
/// </summary>
public static class AnalyticsTexts
{
    public static string GameQuit(string time) => "GameQuit_GameplayTime: " + time;

    public static string GarageOpened(string time) => "GarageOpened_GamePlayTime:" + time;

    public static string ShopOpened(string time) => "ShopOpened_GameTime:" + time;

    /// <summary>The facade's mission start: it leaves the mission number out.</summary>
    public static string MissionStarted(string time) => "MissionStarted_GameTime" + time;

    /// <summary>The analytics component's mission start, which names the mission.</summary>
    public static string MissionStarted(int missionNumber, string time) =>
        "MissionStarted_MissionNumber:" + Plain(missionNumber) + "_GameTime" + time;

    public static string MissionResult(int levelScore, bool isMissionSuccessful) =>
        "MissionComplete_Score:" + Plain(levelScore) + "Mission Status:" + (isMissionSuccessful ? " Successfull" : " Failed");

    public static string ItemPurchased(string itemName, int itemPrice) => "ItemPurchased_Name:" + itemName + "_ItemPrice:" + Plain(itemPrice);

    public static string Paused(string time) => "GamePaused_AtGameTime:" + time;

    public static string BackToMenuFromPause(string time) => "BackToMenuFromPause_GameTime:" + time;

    public static string BackToMenuFromMissionResult(string time) => "BackToMenuFromMission_GameTime:" + time;

    public static string NextFromMissionResult(string time) => "NextMissionFromGameOver_GameTime" + time;

    /// <summary>
    /// Seconds as hours:minutes:seconds, each truncated and without leading zeros (125.5 is "0:2:5").
    /// A time that is not a number reads as no time at all.
    /// </summary>
    public static string ConvertToTime(float seconds)
    {
        if (!float.IsFinite(seconds)) return "0:0:0";
        int hours = (int)(seconds / 3600f);
        float rest = seconds - hours * 3600f;
        int minutes = (int)(rest / 60f);
        int wholeSeconds = (int)(rest - minutes * 60f);
        return Plain(hours) + ":" + Plain(minutes) + ":" + Plain(wholeSeconds);
    }

    private static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);
}
