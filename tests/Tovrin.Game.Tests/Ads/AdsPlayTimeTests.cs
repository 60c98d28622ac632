using Tovrin.Game.Services;

namespace Tovrin.Game.Tests.Ads;

/// <summary>The play time in the analytics events: hours, minutes and whole seconds, truncated, without leading zeros.</summary>
public sealed class AdsPlayTimeTests
{
    [Theory]
    [InlineData(0f, "0:0:0")]
    [InlineData(59.9f, "0:0:59")]
    [InlineData(60f, "0:1:0")]
    [InlineData(125.5f, "0:2:5")]
    [InlineData(3599.99f, "0:59:59")]
    [InlineData(3600f, "1:0:0")]
    [InlineData(36125f, "10:2:5")]
    [InlineData(float.NaN, "0:0:0")]
    public void Seconds_read_as_hours_minutes_and_seconds(float seconds, string expected) =>
        Assert.Equal(expected, AdsLoader.ConvertToTime(seconds));

    [Fact]
    public void Event_texts_write_numbers_in_plain_decimal_whatever_the_culture()
    {
        var previous = Thread.CurrentThread.CurrentCulture;
        Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            Assert.Equal("MissionComplete_Score:1500Mission Status: Successfull", AnalyticsTexts.MissionResult(1500, true));
            Assert.Equal("MissionComplete_Score:-3Mission Status: Failed", AnalyticsTexts.MissionResult(-3, false));
            Assert.Equal("ItemPurchased_Name:Laser Gun_ItemPrice:12000", AnalyticsTexts.ItemPurchased("Laser Gun", 12000));
            Assert.Equal("MissionStarted_MissionNumber:7_GameTime0:2:5", AnalyticsTexts.MissionStarted(7, AdsLoader.ConvertToTime(125.5f)));
        }
        finally
        {
            Thread.CurrentThread.CurrentCulture = previous;
        }
    }
}
