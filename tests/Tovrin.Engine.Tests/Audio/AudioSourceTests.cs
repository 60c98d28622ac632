/*
 * Checks how an audio source starts, changes and ends its voices. A source has one own voice,
 * started by Play, and any number of overlapping one-shot voices, started by PlayOneShot. The
 * tests drive a source made by the yard, move the fake clock with Advance or Frame, and then read
 * the silent backend's active voices, its event list and the log. Voices are listed in the order
 * they started, and the expected name lists rely on that.
 */
namespace Tovrin.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly AudioYard yard = new();
    private readonly AudioClip hum = AudioYard.Clip("Hum", 1f);
    private readonly AudioClip click = AudioYard.Clip("Click", 0.2f);

    [Fact]
    public void One_shots_overlap_each_other_and_the_own_voice_and_leave_the_clip_alone()
    {
        var source = yard.Source("Speaker", hum, loop: true);
        source.Play();
        source.PlayOneShot(click);
        // The clicks last 0.2 s and start 0.1 s apart. After 0.15 s more the first is 0.25 s old
        // and gone, while the second is 0.15 s old and still sounding.
        yard.Advance(0.1f);
        source.PlayOneShot(click);

        Assert.Same(hum, source.clip);
        Assert.Equal(["Hum", "Click", "Click"], yard.Voices.Select(v => v.ClipName));
        Assert.Equal([AudioEventKind.Play, AudioEventKind.OneShot, AudioEventKind.OneShot], yard.Events.Select(e => e.Kind));

        // The first click ends on its own; the second, and the hum, go on.
        yard.Advance(0.15f);
        Assert.Equal(["Hum", "Click"], yard.Voices.Select(v => v.ClipName));
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void Play_restarts_only_the_own_voice_and_Stop_silences_every_voice_of_the_source()
    {
        var source = yard.Source("Speaker", hum);
        var other = yard.Source("Other", hum);
        source.Play();
        source.PlayOneShot(click);
        other.PlayOneShot(click);
        int firstHum = yard.Voices[0].Id;

        // A second Play stops the own voice and starts a new one under a new id, so Hum moves
        // behind the two clicks in the list. Both one-shots are untouched.
        source.Play();
        var afterRestart = yard.Voices;
        Assert.Equal(["Click", "Click", "Hum"], afterRestart.Select(v => v.ClipName));
        Assert.NotEqual(firstHum, afterRestart[^1].Id);
        Assert.Contains(yard.Events, e => e.Kind == AudioEventKind.Stop && e.Voice == firstHum);

        // Stop also ends the source's own click, so the one voice left is the click of the other
        // source.
        source.Stop();
        Assert.False(source.isPlaying);
        var left = Assert.Single(yard.Voices);
        Assert.Equal("Other", left.SourceName);
    }

    /// <summary>
    /// The clip lasts 0.5 s, so 0.4 s later it still plays and 0.6 s later it has ended, unless it
    /// loops.
    /// </summary>
    public static TheoryData<bool, float, float, bool> PlayheadCases => new()
    {
        // loop, time scale, seconds later, still playing
        { false, 1f, 0.4f, true },
        { false, 1f, 0.6f, false },
        { true, 1f, 5f, true },
        // Sound runs on real time: a paused game does not hold a voice.
        { false, 0f, 0.6f, false },
    };

    [Theory]
    [MemberData(nameof(PlayheadCases))]
    public void isPlaying_follows_the_clip_length_in_real_time(bool loop, float timeScale, float later, bool playing)
    {
        var source = yard.Source("Speaker", AudioYard.Clip("Half", 0.5f), loop: loop);
        Time.timeScale = timeScale;
        source.Play();
        Assert.True(source.isPlaying);

        yard.Advance(later);

        Assert.Equal(playing, source.isPlaying);
        // A voice that has run out leaves the active list without a call to Stop.
        Assert.Equal(playing ? 1 : 0, yard.Voices.Count);
    }

    [Fact]
    public void Loop_changes_reach_a_playing_voice()
    {
        var source = yard.Source("Speaker", AudioYard.Clip("Half", 0.5f));
        source.Play();
        // The voice was started without looping. The change has to reach it before 0.5 s are up,
        // or it would have ended long before the 2 s mark.
        source.loop = true;
        yard.Advance(2f);
        Assert.True(source.isPlaying);

        source.loop = false;
        // Wherever the playhead stands when looping is switched off, at most one pass of 0.5 s
        // remains, so 0.55 s is enough to reach the end.
        yard.Advance(0.55f);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Pitch_is_played_within_its_range_and_followed_live()
    {
        var source = yard.Source("Speaker", hum);
        source.pitch = 2f;
        source.Play();
        Assert.Equal(2f, yard.Voices[0].Pitch);
        // At pitch 2 the 1 s clip is over in 0.5 s, so it has ended after 0.55 s.
        yard.Advance(0.55f);
        Assert.False(source.isPlaying);

        source.pitch = 0f;
        source.Play();
        // The property keeps the 0 it was given; only the voice is raised to MinPitch. At pitch 0
        // a voice would make no headway and never end.
        Assert.Equal(0f, source.pitch);
        Assert.Equal(AudioSource.MinPitch, yard.Voices[0].Pitch);

        source.pitch = 1.5f;
        yard.Frame();
        Assert.Equal(1.5f, yard.Voices[0].Pitch);
    }

    public static TheoryData<bool, bool, int> ActivationCases => new()
    {
        // play on awake, has a clip, plays per activation
        { true, true, 1 },
        { true, false, 0 },
        { false, true, 0 },
    };

    [Theory]
    [MemberData(nameof(ActivationCases))]
    public void Play_on_awake_plays_at_each_activation_and_deactivation_stops(bool playOnAwake, bool hasClip, int playsPerActivation)
    {
        // The object starts inactive, so play on awake must not have fired yet. Looping keeps the
        // voice alive through the 0.5 s of each round.
        var source = yard.Source("Music", hasClip ? hum : null, playOnAwake, active: false, loop: true);
        Assert.Empty(yard.Events);

        for (int round = 1; round <= 2; round++)
        {
            source.gameObject.SetActive(true);
            yard.Advance(0.5f);
            Assert.Equal(playsPerActivation, yard.Voices.Count);
            // Events pile up over both rounds while voices do not: with one play per activation,
            // round 2 has one voice but two Play events.
            Assert.Equal(playsPerActivation * round, yard.Events.Count(e => e.Kind == AudioEventKind.Play));

            source.gameObject.SetActive(false);
            Assert.Empty(yard.Voices);
        }
        // Play on awake without a clip passes in silence, unlike an explicit Play without one,
        // which writes a log line.
        Assert.Empty(yard.Log);
    }

    [Fact]
    public void Disabling_or_destroying_the_source_stops_it()
    {
        var disabled = yard.Source("Disabled", hum, playOnAwake: true, loop: true);
        var destroyed = yard.Source("Destroyed", hum, playOnAwake: true, loop: true);
        Assert.Equal(2, yard.Voices.Count);

        disabled.enabled = false;
        EngineObject.Destroy(destroyed.gameObject);
        // The check on the destroyed source comes after a whole frame, so the test does not ask
        // for its voice to stop within the Destroy call itself.
        yard.Frame();

        Assert.Empty(yard.Voices);
        // Enabling the component again counts as an activation, so play on awake starts it once
        // more. The destroyed source stays silent.
        disabled.enabled = true;
        Assert.Equal("Disabled", Assert.Single(yard.Voices).SourceName);
    }

    public static TheoryData<string> BadCalls => new() { "one-shot of no clip", "play with no clip", "play while inactive", "one-shot while disabled" };

    [Theory]
    [MemberData(nameof(BadCalls))]
    public void A_call_that_cannot_play_writes_one_line_and_plays_nothing(string call)
    {
        // The case name steers the setup: each case breaks a single condition and leaves the
        // others in order. In "one-shot of no clip" the source still has hum as its clip, which
        // must not stand in for the missing argument.
        var source = yard.Source("Speaker", call == "play with no clip" ? null : hum, active: call != "play while inactive");
        if (call == "one-shot while disabled") source.enabled = false;

        if (call.StartsWith("one-shot", StringComparison.Ordinal)) source.PlayOneShot(call == "one-shot of no clip" ? null : click);
        else source.Play();
        yard.Frame();

        Assert.Empty(yard.Voices);
        Assert.Empty(yard.Events);
        Assert.Contains("'Speaker'", Assert.Single(yard.Log));
    }

    [Fact]
    public void Without_an_audio_system_nothing_plays_and_nothing_fails()
    {
        using var bare = new AudioYard(withAudio: false);
        var source = bare.Source("Lonely", hum);
        source.Play();
        source.PlayOneShot(click);
        source.Stop();
        bare.Frame();
        Assert.False(source.isPlaying);
        // A missing audio system is no error, so these calls write nothing, whereas a call that
        // cannot play on a working system logs one line.
        Assert.Empty(bare.Log);
    }

    public void Dispose() => yard.Dispose();
}
