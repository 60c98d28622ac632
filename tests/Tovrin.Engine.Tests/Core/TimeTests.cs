/*
 * Checks how the length given to a frame becomes game time, real time and fixed steps. Each test
 * sets the time scale or passes a frame length by hand, then reads the static Time values, the
 * runtime's clock and the callbacks a Probe recorded.
 */
namespace Tovrin.Engine.Tests.Core;

public sealed class TimeTests
{
    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.5f, 25)]
    [InlineData(2f, 100)]
    [InlineData(0f, 0)]
    public void A_second_of_frames_at_60_runs_fixed_steps_of_two_hundredths_of_game_time(float timeScale, int steps)
    {
        using var yard = new RuntimeYard();
        var probe = yard.Spawn<Probe>("Body");
        Time.timeScale = timeScale;

        // Sixty frames make one real second, so the steps are the scale divided by 0.02: 0.5 gives
        // 25. At scale 2 a frame holds 1/30 s, or about 1.67 steps, so some frames run one step
        // and others two.
        yard.Frames(60);

        Assert.Equal(steps, yard.Journal.Count("Body.FixedUpdate"));
        Assert.Equal(60, yard.Journal.Count("Body.Update"));
        // Time.deltaTime reads as the fixed step inside FixedUpdate and as the scaled frame time
        // inside Update. At scale 0 no step ran, so there is nothing to compare.
        if (steps > 0) Assert.Equal(0.02f, probe.DeltaTimeInFixedUpdate);
        Assert.Equal(RuntimeYard.FrameSeconds * timeScale, probe.DeltaTimeInUpdate, 6);
    }

    [Fact]
    public void A_time_scale_of_zero_stops_game_time_but_not_real_time()
    {
        using var yard = new RuntimeYard();
        yard.Frames(30);
        float gameBefore = Time.time;
        float realBefore = Time.realtimeSinceStartup;

        Time.timeScale = 0f;
        yard.Frames(60);

        Assert.Equal(gameBefore, Time.time);
        Assert.Equal(0f, Time.deltaTime);
        Assert.Equal(RuntimeYard.FrameSeconds, Time.unscaledDeltaTime, 6);
        Assert.Equal(realBefore + 1f, Time.realtimeSinceStartup, 4);
        Assert.Equal(1.5f, Time.realtimeSinceStartup, 4);
        Assert.Equal(1.5, yard.Runtime.Clock.UnscaledTime, 4);
        Assert.Equal(90, Time.frameCount);
    }

    [Fact]
    public void A_stalled_frame_advances_the_game_by_a_third_of_a_second_at_most()
    {
        using var yard = new RuntimeYard();
        yard.Spawn<Probe>("Body");

        yard.Runtime.Frame(5f);

        Assert.Equal(1f / 3f, Time.time, 5);
        Assert.Equal(5f, Time.realtimeSinceStartup, 5);
        // The screenshot and quit times of the window count this clock, as an input script does.
        Assert.Equal(1.0 / 3.0, yard.Runtime.Clock.UnscaledTime, 5);
        // A third of a second holds 16 whole steps, so 8 is a cap on the steps of one frame.
        Assert.Equal(8, yard.Journal.Count("Body.FixedUpdate"));

        yard.Journal.Clear();
        yard.Frame();
        // The backlog is dropped, even its fraction: 1/3 − 0.32 leaves about 0.013 s, which with
        // this frame's 0.017 s would have been enough for a step.
        Assert.Equal(0, yard.Journal.Count("Body.FixedUpdate"));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(-1f)]
    public void A_frame_of_nonsense_length_counts_as_no_time(float seconds)
    {
        using var yard = new RuntimeYard();

        yard.Runtime.Frame(seconds);

        Assert.Equal(0f, Time.time);
        Assert.Equal(0f, Time.realtimeSinceStartup);
        // The frame is still counted although neither clock moves.
        Assert.Equal(1, Time.frameCount);
    }

    [Theory]
    [InlineData(float.NaN, 1f)]
    [InlineData(-2f, 0f)]
    [InlineData(0.25f, 0.25f)]
    public void A_nonsense_time_scale_is_read_as_normal_or_stopped(float given, float kept)
    {
        using var yard = new RuntimeYard();

        Time.timeScale = given;

        Assert.Equal(kept, Time.timeScale);
    }
}
