/*
 * Checks how a mixer turns decibel parameters into group gains, and when those gains reach voices
 * that are playing. The constructor puts two groups on one mixer; the tests write levels with
 * SetFloat and read them back through GetFloat, the groups' gain or the silent backend's voices.
 * Playing voices follow a change only at the end of a frame, so yard.Frame comes between a change
 * and its check.
 */
namespace Tovrin.Engine.Tests.Audio;

public sealed class AudioMixerTests : IDisposable
{
    private readonly AudioYard yard = new();
    private readonly AudioMixer mixer = new("MasterMixer");
    private readonly AudioMixerGroup music;
    private readonly AudioMixerGroup game;

    public AudioMixerTests()
    {
        music = mixer.CreateGroup("Music", "musicVolume");
        game = mixer.CreateGroup("Game", "gameSound");
    }

    /// <summary>
    /// The gain is 10^(dB/20): -6 gives about 0.501 and -20 gives 0.1. At -40 that formula would
    /// still give 0.01, but the level counts as silence from there down, while -39.9 is still heard
    /// at 0.0101.
    /// </summary>
    public static TheoryData<float, float> Levels => new()
    {
        { 0f, 1f },
        { -6f, 0.5012f },
        { -20f, 0.1f },
        { -39.9f, 0.0101f },
        { -40f, 0f },
        { -80f, 0f },
        // Louder than full would clip: it plays at full level, but the value is kept as given.
        { 6f, 1f },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_in_decibels_sets_the_group_gain_and_is_kept_exactly(float decibels, float gain)
    {
        Assert.True(mixer.SetFloat("musicVolume", decibels));

        Assert.Equal(gain, music.gain, 0.0001f);
        Assert.True(mixer.GetFloat("musicVolume", out float kept));
        Assert.Equal(decibels, kept);
        Assert.Equal(1f, game.gain);
    }

    [Fact]
    public void Parameters_start_at_full_level_and_groups_naming_one_parameter_share_it()
    {
        var voices = mixer.CreateGroup("Voices", "gameSound");
        Assert.True(mixer.GetFloat("gameSound", out float start));
        Assert.Equal(0f, start);

        mixer.SetFloat("gameSound", -20f);

        Assert.Equal(0.1f, voices.gain, 0.0001f);
        Assert.Equal(0.1f, game.gain, 0.0001f);
        Assert.Same(mixer, voices.audioMixer);
    }

    public static TheoryData<string, float> Refused => new()
    {
        { "masterVolume", -10f },
        { "MusicVolume", -10f },
        { "musicVolume", float.NaN },
        { "musicVolume", float.NegativeInfinity },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void An_unknown_parameter_or_a_non_number_is_refused_with_a_log_line(string parameter, float value)
    {
        // A valid level goes in first, so that a refusal can be seen to leave -12 in place. It
        // must log nothing itself, as exactly one line is expected below.
        mixer.SetFloat("musicVolume", -12f);

        Assert.False(mixer.SetFloat(parameter, value));

        Assert.True(mixer.GetFloat("musicVolume", out float kept));
        Assert.Equal(-12f, kept);
        Assert.Contains("MasterMixer", Assert.Single(yard.Log));
        Assert.Equal(parameter == "musicVolume", mixer.GetFloat(parameter, out _));
    }

    [Fact]
    public void A_level_change_reaches_playing_voices_at_the_end_of_the_frame_and_minus_40_silences()
    {
        var loop = yard.Source("Loop", AudioYard.Clip("Song", 5f), loop: true, group: music);
        var effects = yard.Source("Effects", group: game);
        loop.volume = 0.5f;
        loop.Play();
        loop.PlayOneShot(AudioYard.Clip("Sting", 5f), volumeScale: 0.5f);
        effects.PlayOneShot(AudioYard.Clip("Bang", 5f));
        // A voice's gain is source volume times one-shot scale times group gain: Song 0.5, Sting
        // 0.5 * 0.5 = 0.25, Bang 1.
        Assert.Equal([0.5f, 0.25f, 1f], yard.Voices.Select(v => v.Gain));

        mixer.SetFloat("musicVolume", -20f);
        Assert.Equal([0.5f, 0.25f, 1f], yard.Voices.Select(v => v.Gain));
        yard.Frame();
        Assert.Equal([0.05f, 0.025f, 1f], yard.Voices.Select(v => v.Gain), new GainComparer());

        mixer.SetFloat("musicVolume", -40f);
        // Late starts with the group already silent, so its start event carries gain 0 without
        // waiting for the frame's end. Voices at gain 0 stay active and can come back.
        loop.PlayOneShot(AudioYard.Clip("Late", 5f));
        yard.Frame();
        Assert.Equal([0f, 0f, 1f, 0f], yard.Voices.Select(v => v.Gain));
        Assert.Equal(0f, yard.Events[^1].Gain);

        loop.volume = 1f;
        mixer.SetFloat("musicVolume", 0f);
        yard.Frame();
        // The source volume acts on running one-shots too: Sting returns at 1 * 0.5, as it keeps
        // its own scale.
        Assert.Equal([1f, 0.5f, 1f, 1f], yard.Voices.Select(v => v.Gain));
    }

    public void Dispose() => yard.Dispose();

    private sealed class GainComparer : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-5f;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code, which a
        /// constant ensures.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
