/*
 * Checks that LoopMix adds sound into a buffer of fixed length and wraps what runs past the end
 * round to the start, for single notes and for echoes. Single samples pin the positions, and the
 * sum of the buffer shows that nothing was lost or added twice.
 */
using Tovrin.Game.Content.Audio;

namespace Tovrin.Game.Tests.Audio;

/// <summary>The music loops are seamless because whatever rings past their end comes in again at their start.</summary>
public sealed class LoopMixTests
{
    /// <summary>
    /// At 1000 samples a second a millisecond is one sample, so 0.9 s is index 900.
    /// </summary>
    private const int Rate = 1000;

    [Fact]
    public void A_note_that_rings_past_the_end_carries_on_at_the_start()
    {
        var mix = new LoopMix(1.0, Rate);
        var note = Ramp(300);

        mix.Play(0.9, note, 0.5f);

        Assert.Equal(0.5f * note[99], mix.Samples[999]);
        // The note starts at 900, so note[99] lands on 999, note[100] on 0 and note[299] on 199.
        Assert.Equal(0.5f * note[100], mix.Samples[0]);
        Assert.Equal(0.5f * note[299], mix.Samples[199]);
        Assert.Equal(0f, mix.Samples[200]);
        Assert.Equal(0.5f * note.Sum(), mix.Samples.Sum(), 0.001f);
    }

    [Fact]
    public void A_note_longer_than_the_loop_wraps_round_more_than_once()
    {
        // The loop holds 100 samples and the note starts at 50, so its samples 50 and 150 both
        // fall on index 0.
        var mix = new LoopMix(0.1, Rate);

        mix.Play(0.05, Ramp(250), 1f);

        // Samples 0..249 of the note land on 50..99, 0..99, 0..99 and 0..49.
        Assert.Equal(Ramp(250)[50] + Ramp(250)[150], mix.Samples[0]);
        Assert.Equal(Ramp(250).Sum(), mix.Samples.Sum(), 0.001f);
    }

    [Fact]
    public void An_echo_of_the_last_beat_sounds_at_the_start()
    {
        var mix = new LoopMix(1.0, Rate);
        mix.Play(0.95, [1f], 1f);

        // The echoes of sample 950 fall on 1050 and 1150, which wrap to 50 and 150, each at half
        // the level before.
        mix.Echo(0.1, 0.5f, repeats: 2);

        Assert.Equal(1f, mix.Samples[950]);
        Assert.Equal(0.5f, mix.Samples[50]);
        Assert.Equal(0.25f, mix.Samples[150]);
        Assert.Equal(1.75f, mix.Samples.Sum(), 0.0001f);
    }

    private static float[] Ramp(int length) => Enumerable.Range(1, length).Select(i => i / (float)length).ToArray();
}
