/*
 * Exercises the sound manager's effects against a silent backend that records events and active
 * voices. The constructor loads the "Menu" scene, tests call the manager, and frames are then run
 * by hand so that delays and clip endings fall at known game times. Theory rows name a manager
 * method as a string, and Call turns that name into the real call. Between them the tests cover
 * delayed sounds, the looping eye beam, overlapping one-shots and missing clips.
 */
using Tovrin.Engine;
using Tovrin.Game.Audio;

namespace Tovrin.Game.Tests.Audio;

public sealed class SoundManagerEffectsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no events, voices or log
    /// lines carry over from one case to the next.
    /// </summary>
    private readonly SoundYard yard = new();

    /// <summary>
    /// Load runs the scene's first frame and then marks the log, so the log checks below see just
    /// what the test itself causes.
    /// </summary>
    public SoundManagerEffectsTests() => yard.Load("Menu");

    public static TheoryData<string, string, float> DelayedSounds => new()
    {
        { nameof(SoundManager.PlayRopeSound), "RopeThrow", 0.2f },
        { nameof(SoundManager.PlayTransformationSound), "Transformation", 0.3f },
    };

    [Theory]
    [MemberData(nameof(DelayedSounds))]
    public void A_delayed_sound_plays_once_its_delay_has_passed_and_not_before(string call, string clip, float delay)
    {
        Call(call);
        double calledAt = yard.GameTime;

        // Steps only while the next frame would still end before the sound is due, so silence can
        // be asserted after each step. The 1e-4 absorbs rounding in the summed frame times.
        while (yard.GameTime + SoundYard.FrameSeconds < calledAt + delay - 1e-4)
        {
            yard.Frame();
            Assert.Empty(yard.Events);
        }
        // Runs well past the due time, so a sound that played twice would fail the Single below.
        yard.Advance(0.5f);

        var played = Assert.Single(yard.Events);
        Assert.Equal((AudioEventKind.OneShot, clip, "SoundEffects"), (played.Kind, played.ClipName, played.SourceName));
        // Sounds start on frame boundaries, so the start may come up to one frame after the exact
        // delay.
        Assert.InRange(played.GameTime - calledAt, delay - 1e-4, delay + SoundYard.FrameSeconds + 1e-4);
    }

    [Theory]
    [MemberData(nameof(DelayedSounds))]
    public void A_delayed_sound_is_lost_when_the_manager_goes_first(string call, string clip, float delay)
    {
        Call(call);
        EngineObject.Destroy(yard.Manager);
        // Goes half a second beyond the delay, when a surviving timer would have fired; the empty
        // log shows that it ended without complaint.
        yard.Advance(delay + 0.5f);

        Assert.DoesNotContain(yard.Events, e => e.ClipName == clip);
        Assert.Empty(yard.Log);
    }

    [Fact]
    public void The_eye_beam_loops_on_the_effects_channel_clicks_mix_over_it_and_stopping_clears_the_loop()
    {
        var manager = yard.Manager;
        var effects = manager.SoundEffects!;

        manager.StartEyesFireSound();
        // The bank tests allow this clip at most 2 s, so a voice that still sounds after 3 s has
        // looped.
        yard.Advance(3f);

        Assert.Same(manager.EyeFireSound, effects.clip);
        Assert.True(effects.loop);
        var beam = Assert.Single(yard.Voices);
        Assert.Equal(("EyeBeamLoop", "SoundEffects", true), (beam.ClipName, beam.SourceName, beam.Loop));

        manager.PlayButtonClickSound();
        Assert.Equal(["EyeBeamLoop", "ButtonClick"], yard.Voices.Select(v => v.ClipName));
        Assert.Same(manager.EyeFireSound, effects.clip);
        yard.Advance(0.5f);
        // The click is over by now, and the unchanged id shows that the beam is the same voice and
        // was not restarted.
        Assert.Equal(beam.Id, Assert.Single(yard.Voices).Id);

        manager.StopEyesFireSound();

        Assert.False(effects.loop);
        Assert.False(effects.isPlaying);
        Assert.Empty(yard.Voices);
        Assert.Equal(AudioEventKind.Stop, yard.Events[^1].Kind);
    }

    [Fact]
    public void Stopping_the_beam_when_none_burns_leaves_the_shots_and_clicks_sounding()
    {
        var manager = yard.Manager;
        manager.PlayGunShot();
        manager.PlayButtonClickSound();

        // Remembers how many events the two shots made, so the check below covers just what the
        // stop call adds.
        int before = yard.Events.Count;
        manager.StopEyesFireSound();   // as at zero stamina, every frame

        Assert.Equal(["GunShot", "ButtonClick"], yard.Voices.Select(v => v.ClipName));
        Assert.DoesNotContain(yard.Events.Skip(before), e => e.Kind == AudioEventKind.Stop);
    }

    public static TheoryData<string, string> OneShots => new()
    {
        { nameof(SoundManager.PlayButtonClickSound), "ButtonClick" },
        { nameof(SoundManager.PlaySuccess), "Success" },
        { nameof(SoundManager.PlayScreamSound), "Scream" },
        { nameof(SoundManager.PlayFailure), "Failure" },
        { nameof(SoundManager.PlayGunShot), "GunShot" },
        { nameof(SoundManager.PlayExplosion), "Explosion" },
    };

    [Theory]
    [MemberData(nameof(OneShots))]
    public void Each_effect_plays_its_clip_once_over_the_effects_channel(string call, string clip)
    {
        var effects = yard.Manager.SoundEffects!;

        // Two calls in a row must give two voices: the second shot mixes over the first instead of
        // replacing it.
        Call(call);
        Call(call);

        Assert.Equal([clip, clip], yard.Voices.Select(v => v.ClipName));
        Assert.All(yard.Voices, v => Assert.True(v.OneShot));
        // A one-shot leaves the channel's own clip alone; that slot is what the eye beam uses for
        // its loop.
        Assert.Null(effects.clip);
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void An_effect_whose_clip_is_missing_plays_nothing_and_says_nothing(string call, string clip)
    {
        var manager = yard.Manager;
        // Clears all six clips at once, so the same setup serves each row whichever clip it needs.
        manager.ButtonClick = manager.SuccessClip = manager.Scream = manager.FailureClip = manager.GunShotSound = manager.ExplosionSound = null;

        Call(call);
        yard.Frame();

        Assert.DoesNotContain(yard.Events, e => e.ClipName == clip);
        Assert.Empty(yard.Log);
    }

    [Fact]
    public void A_missing_rope_clip_is_a_log_line_and_the_game_goes_on()
    {
        yard.Manager.RopeThrowSound = null;

        yard.Manager.PlayRopeSound();
        yard.Advance(0.5f);

        Assert.Empty(yard.Events);
        // Unlike the effects above, a missing rope clip does leave a trace: one log line that
        // names PlayOneShot, once the 0.2 s delay has passed.
        Assert.Contains("PlayOneShot", Assert.Single(yard.Log));
    }

    [Fact]
    public void StopSuccess_leaves_a_sounding_chime_to_finish()
    {
        yard.Manager.PlaySuccess();
        yard.Advance(0.2f);

        yard.Manager.StopSuccess();
        // Ends 0.4 s into the chime, which the bank tests hold to at least 0.8 s, so it has no
        // reason to have ended by itself.
        yard.Advance(0.2f);

        Assert.Equal("Success", Assert.Single(yard.Voices).ClipName);
    }

    /// <summary>
    /// A method added to the theory data needs its own arm here, or its row fails with the
    /// ArgumentException.
    /// </summary>
    private void Call(string operation)
    {
        var manager = yard.Manager;
        Action call = operation switch
        {
            nameof(SoundManager.PlayRopeSound) => manager.PlayRopeSound,
            nameof(SoundManager.PlayTransformationSound) => manager.PlayTransformationSound,
            nameof(SoundManager.PlayButtonClickSound) => manager.PlayButtonClickSound,
            nameof(SoundManager.PlaySuccess) => manager.PlaySuccess,
            nameof(SoundManager.PlayScreamSound) => manager.PlayScreamSound,
            nameof(SoundManager.PlayFailure) => manager.PlayFailure,
            nameof(SoundManager.PlayGunShot) => manager.PlayGunShot,
            nameof(SoundManager.PlayExplosion) => manager.PlayExplosion,
            _ => throw new ArgumentException(operation),
        };
        call();
    }

    public void Dispose() => yard.Dispose();
}
