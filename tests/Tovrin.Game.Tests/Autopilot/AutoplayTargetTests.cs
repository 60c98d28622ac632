/*
 * Checks how AutoplayTarget.TryParse reads the mission text, and that the target it gives leads to
 * the matching launch mode and level.
 */
using Tovrin.Game.Autopilot;
using Tovrin.Game.Content.Levels;

namespace Tovrin.Game.Tests.Autopilot;

/// <summary>What --autoplay accepts, and the launch each mission asks for before the game scene loads.</summary>
public sealed class AutoplayTargetTests
{
    /// <summary>
    /// Surrounding spaces and capital letters are accepted; the tutorial and free play carry level
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("1", AutoplayKind.Career, 1, LaunchMode.Career)]
    [InlineData("15", AutoplayKind.Career, 15, LaunchMode.Career)]
    [InlineData(" 7 ", AutoplayKind.Career, 7, LaunchMode.Career)]
    [InlineData("tutorial", AutoplayKind.Tutorial, 0, LaunchMode.Tutorial)]
    [InlineData("Free", AutoplayKind.Free, 0, LaunchMode.Free)]
    public void A_mission_is_read_with_its_launch(string text, AutoplayKind kind, int level, LaunchMode mode)
    {
        Assert.True(AutoplayTarget.TryParse(text, out var target));
        Assert.Equal(new AutoplayTarget(kind, level), target);
        Assert.Equal(mode, target.Launch.Mode);
        Assert.Equal(level, target.Launch.Level);
    }

    /// <summary>
    /// 0 and 16 lie just outside the levels 1 to 15. "+3" is refused although a default integer
    /// parse would take it.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("0")]
    [InlineData("16")]
    [InlineData("-3")]
    [InlineData("+3")]
    [InlineData("2.5")]
    [InlineData("five")]
    [InlineData("career")]
    public void Anything_else_is_refused(string? text)
    {
        Assert.False(AutoplayTarget.TryParse(text, out var target));
        // A refused text must leave the default target, not a half-read one.
        Assert.Equal(default, target);
    }
}
