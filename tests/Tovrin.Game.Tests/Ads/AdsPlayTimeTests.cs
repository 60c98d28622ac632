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
}
