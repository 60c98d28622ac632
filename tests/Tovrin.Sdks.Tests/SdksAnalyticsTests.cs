/*
 * Covers the analytics log, which writes events as lines of JSON to a file in the data folder, and
 * the log text of local notifications. Each test opens an SdksYard, calls the static clients and
 * then reads back the file or the yard's log.
 */
using System.Globalization;
using System.Text.Json;
using Tovrin.Sdks.Analytics;
using Tovrin.Sdks.Notifications;

namespace Tovrin.Sdks.Tests;

public sealed class SdksAnalyticsTests
{
    [Fact]
    public void Each_event_is_appended_as_one_json_line_with_its_utc_time()
    {
        using var yard = new SdksYard();
        // A line already in the file shows that logging appends: it must still come first among
        // the four lines read back.
        System.IO.File.WriteAllText(yard.File(AnalyticsClient.FileName), "{\"time\":\"2020-01-01T00:00:00.000Z\",\"event\":\"earlier\"}\n");
        // The second of slack on both sides keeps rounding of the written time from failing the
        // range check.
        var before = DateTime.UtcNow.AddSeconds(-1);

        AnalyticsClient.LogGameStart();
        AnalyticsClient.LogEvent("MissionComplete_Score:300Mission Status: Successfull");
        // The quotes and the line break must be escaped. A raw line break would split this event,
        // giving five lines instead of four.
        AnalyticsClient.LogEvent("a \"quoted\"\nname");

        var lines = System.IO.File.ReadAllLines(yard.File(AnalyticsClient.FileName));
        Assert.Equal(4, lines.Length);
        var events = new List<string>();
        foreach (var line in lines)
        {
            using var json = JsonDocument.Parse(line);
            string time = json.RootElement.GetProperty("time").GetString()!;
            Assert.EndsWith("Z", time);
            var stamp = DateTime.Parse(time, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
            // The list is still empty for the earlier line, so its 2020 time is skipped and only
            // the three new stamps are checked.
            if (events.Count > 0) Assert.InRange(stamp, before, DateTime.UtcNow.AddSeconds(1));
            events.Add(json.RootElement.GetProperty("event").GetString()!);
        }
        Assert.Equal(["earlier", AnalyticsClient.GameStartEvent, "MissionComplete_Score:300Mission Status: Successfull", "a \"quoted\"\nname"], events);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_logged_once_and_never_throws()
    {
        using var yard = new SdksYard();
        string blocked = yard.File("not-a-folder");
        System.IO.File.WriteAllText(blocked, "a file where the folder should be");
        // The folder path names an ordinary file, so nothing can be created beneath it and both
        // writes fail.
        SdkData.Folder = blocked;

        AnalyticsClient.LogEvent("one");
        AnalyticsClient.LogEvent("two");

        // Two failed events must leave a single line, so a lasting fault does not flood the log.
        Assert.Single(yard.Log, line => line.StartsWith("Analytics: could not write"));
    }

    /// <summary>
    /// A delay that is not a number or lies in the past is reported as 0 minutes.
    /// </summary>
    [Theory]
    [InlineData(30.0, "in 30 min")]
    [InlineData(double.NaN, "in 0 min")]
    [InlineData(-5.0, "in 0 min")]
    public void A_local_notification_is_recorded_in_the_log(double minutes, string when)
    {
        using var yard = new SdksYard();
        LocalNotifications.Schedule("Notification_1", "Come back", "The city needs you", minutes);
        Assert.Contains(yard.Log, line => line.Contains("\"Notification_1\"") && line.Contains(when) && line.Contains("Come back - The city needs you"));
    }
}
