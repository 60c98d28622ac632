using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.Mission;

namespace Tovrin.Game.Tests.Controls;

/// <summary>The rope gauge on a HUD of its own: what throws take, when a throw is refused, and how refills run on real time.</summary>
public sealed class RopeGaugeTests : IDisposable
{
    private readonly GameYard yard;
    private PlayUI hud = null!;
    private Image fill = null!;

    public RopeGaugeTests()
    {
        yard = new GameYard(("Hud", () =>
        {
            var bar = new GameObject("RopeFillBar");
            fill = bar.AddComponent<Image>();
            hud = new GameObject("PlayUI").AddComponent<PlayUI>();
            hud.RopeFillBar = fill;
        }));
        yard.Load("Hud", 2);
    }

    [Fact]
    public void Five_quick_throws_empty_a_full_gauge_and_the_fifth_leaves_no_throw()
    {
        Assert.Equal(1f, fill.fillAmount);
        for (int i = 1; i <= 5; i++)
        {
            Assert.True(hud.CanThrowRope, $"throw {i} is allowed");
            hud.DecreaseRopeThrowCount();
            Assert.Equal(1f - 0.2f * i, fill.fillAmount, 1e-4f);
        }
        Assert.False(hud.CanThrowRope);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.1f, false)]
    [InlineData(0.1001f, true)]
    [InlineData(0.2f, true)]
    [InlineData(1f, true)]
    public void A_throw_needs_the_gauge_above_a_tenth(float gauge, bool allowed)
    {
        fill.fillAmount = gauge;
        Assert.Equal(allowed, hud.CanThrowRope);
    }

    [Theory]
    //          throws, real seconds, gauge then
    [InlineData(1, 1.9f, 0.8f)]
    [InlineData(1, 2.1f, 0.805f)]
    [InlineData(1, 6.1f, 0.815f)]
    [InlineData(2, 2.1f, 0.61f)]      // two refills side by side: twice as fast
    [InlineData(3, 4.1f, 0.43f)]
    public void Refills_run_on_real_time_side_by_side_even_while_the_game_is_paused(int throws, float seconds, float expected)
    {
        for (int i = 0; i < throws; i++) hud.DecreaseRopeThrowCount();
        Time.timeScale = 0f;
        Advance(seconds);
        Assert.Equal(expected, fill.fillAmount, 1e-4f);
    }

    [Fact]
    public void A_refill_stops_once_the_gauge_is_full()
    {
        hud.DecreaseRopeThrowCount();
        // Forty steps of 0.005 make the 0.2 back; float rounding may need one more.
        Advance(0.2f / 0.005f * 2f + 4.1f);
        Assert.Equal(1f, fill.fillAmount, 1e-4f);
        Assert.False(hud.IsSequenceRunning(nameof(PlayUI.ResetRopeThrowAmount)));
        // The gauge's own count may have run a step past full (only the image clamps); a throw still takes a fifth.
        hud.DecreaseRopeThrowCount();
        Assert.Equal(0.8f, fill.fillAmount, 0.006f);
    }

    private void Advance(float seconds) => yard.Frames((int)MathF.Round(seconds * 60f));

    public void Dispose() => yard.Dispose();
}
