/*
 * Checks calls that a behaviour schedules to run later, once or repeatedly, on game time or real
 * time. Each test spawns an Alarm, schedules its methods, runs a number of frames and reads the
 * Calls list, where each entry names the method and the frame it ran in. The clock advances 60
 * frames a second and the count starts at 0, so a delay of 0.5 s is due in frame 30. Calls are
 * passed as delegates but are looked up and cancelled by method name.
 */
namespace Tovrin.Engine.Tests.Core;

public sealed class DelayedCallTests
{
    /// <summary>A behaviour whose named methods write the frame they ran in.</summary>
    private sealed class Alarm : Behaviour
    {
        public readonly List<string> Calls = new();

        public void Ring() => Calls.Add($"Ring@{Time.frameCount}");

        public void Snooze() => Calls.Add($"Snooze@{Time.frameCount}");

        public void Chain()
        {
            Calls.Add($"Chain@{Time.frameCount}");
            Invoke(Ring, 0f);
        }

        public void Explode() => throw new InvalidOperationException("alarm wiring");

        /// <summary>
        /// For "Ring" the entry "Ring@60" matches, and skipping the name and the "@" leaves 60.
        /// </summary>
        public List<int> FramesOf(string method) =>
            Calls.Where(c => c.StartsWith(method + "@", StringComparison.Ordinal)).Select(c => int.Parse(c[(method.Length + 1)..])).ToList();
    }

    /// <summary>
    /// The frame is the delay times 60. A delay of 0 does not run the call on the spot but in the
    /// next frame.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 30)]
    [InlineData(0.1f, 6)]
    [InlineData(2.5f, 150)]
    [InlineData(0f, 1)]
    public void A_delayed_call_fires_in_the_frame_its_delay_is_up_and_not_before(float delay, int frame)
    {
        using var yard = new RuntimeYard();
        var alarm = yard.Spawn<Alarm>("Clock");

        alarm.Invoke(alarm.Ring, delay);
        Assert.True(alarm.IsInvoking(nameof(Alarm.Ring)));
        yard.Frames(frame - 1);
        Assert.Empty(alarm.Calls);

        // Five frames go past the due one by four, so a call that fired more than once would show.
        yard.Frames(5);
        Assert.Equal([frame], alarm.FramesOf(nameof(Alarm.Ring)));
        Assert.False(alarm.IsInvoking(nameof(Alarm.Ring)));
    }

    [Fact]
    public void Calls_are_cancelled_and_asked_after_by_method_name()
    {
        using var yard = new RuntimeYard();
        var alarm = yard.Spawn<Alarm>("Clock");
        var other = yard.Spawn<Alarm>("Other");
        alarm.Invoke(alarm.Ring, 1f);
        alarm.Invoke(alarm.Ring, 2f);
        alarm.Invoke(alarm.Snooze, 1f);
        other.Invoke(other.Ring, 1f);

        // This removes both pending Rings of this alarm, but neither its Snooze nor the Ring of
        // the other alarm.
        alarm.CancelInvoke(nameof(Alarm.Ring));

        Assert.False(alarm.IsInvoking(nameof(Alarm.Ring)));
        Assert.True(alarm.IsInvoking(nameof(Alarm.Snooze)));
        Assert.True(alarm.IsInvoking());
        Assert.True(other.IsInvoking(nameof(Alarm.Ring)));
        yard.Frames(150);
        Assert.Equal(["Snooze@60"], alarm.Calls);
        Assert.Equal(["Ring@60"], other.Calls);

        other.Invoke(other.Ring, 1f);
        other.Invoke(other.Snooze, 1f);
        other.CancelInvoke();
        Assert.False(other.IsInvoking());
    }

    [Fact]
    public void A_repeating_call_keeps_its_cadence_until_cancelled()
    {
        using var yard = new RuntimeYard();
        var alarm = yard.Spawn<Alarm>("Clock");

        alarm.InvokeRepeating(alarm.Ring, 0.5f, 0.25f);
        yard.Frames(120);
        // The first call comes after 0.5 s (frame 30), then one every 0.25 s (15 frames), which
        // makes 7 by frame 120.
        Assert.Equal([30, 45, 60, 75, 90, 105, 120], alarm.FramesOf(nameof(Alarm.Ring)));
        Assert.True(alarm.IsInvoking(nameof(Alarm.Ring)));

        alarm.CancelInvoke(nameof(Alarm.Ring));
        yard.Frames(60);
        Assert.Equal(7, alarm.FramesOf(nameof(Alarm.Ring)).Count);
    }

    [Fact]
    public void A_call_on_game_time_waits_out_a_pause_and_one_on_real_time_does_not()
    {
        using var yard = new RuntimeYard();
        var alarm = yard.Spawn<Alarm>("Clock");
        alarm.Invoke(alarm.Ring, 0.5f);
        alarm.InvokeRealtime(alarm.Snooze, 0.5f);

        Time.timeScale = 0f;
        yard.Frames(60);
        Assert.Equal(["Snooze@30"], alarm.Calls);

        Time.timeScale = 1f;
        yard.Frames(30);
        // No game time passes in the 60 paused frames, so the 0.5 s of Ring is counted from frame
        // 60 and ends in frame 90.
        Assert.Equal(["Snooze@30", "Ring@90"], alarm.Calls);
    }

    [Fact]
    public void Calls_go_on_while_the_object_is_inactive_and_end_with_the_component()
    {
        using var yard = new RuntimeYard();
        var alarm = yard.Spawn<Alarm>("Clock");
        alarm.InvokeRepeating(alarm.Ring, 0.1f, 0.1f);

        // An inactive object keeps its schedule, with 0.1 s being 6 frames. Destroying the
        // component is what ends it.
        alarm.gameObject.SetActive(false);
        yard.Frames(12);
        Assert.Equal([6, 12], alarm.FramesOf(nameof(Alarm.Ring)));

        EngineObject.Destroy(alarm);
        yard.Frames(12);
        Assert.Equal([6, 12], alarm.FramesOf(nameof(Alarm.Ring)));
        Assert.False(alarm.IsInvoking());
    }

    [Fact]
    public void A_call_scheduled_with_no_delay_from_inside_a_delayed_call_fires_on_the_next_frame()
    {
        using var yard = new RuntimeYard();
        var alarm = yard.Spawn<Alarm>("Clock");

        alarm.Invoke(alarm.Chain, 0.1f);
        yard.Frames(8);

        // The call with no delay waits for frame 7. If it ran within frame 6, a method that keeps
        // rescheduling itself this way could hold up the frame for ever.
        Assert.Equal(["Chain@6", "Ring@7"], alarm.Calls);
    }

    [Fact]
    public void A_call_that_throws_is_logged_and_the_others_still_fire()
    {
        using var yard = new RuntimeYard();
        var alarm = yard.Spawn<Alarm>("Clock");
        alarm.Invoke(alarm.Explode, 0.1f);
        // Both calls are due in frame 6 and Explode was scheduled first, so Ring fires only if the
        // exception is caught for each call separately.
        alarm.Invoke(alarm.Ring, 0.1f);

        yard.Frames(6);

        Assert.Equal(["Ring@6"], alarm.Calls);
        Assert.Contains(yard.Log, l => l.Contains("alarm wiring") && l.Contains("Clock"));
    }
}
