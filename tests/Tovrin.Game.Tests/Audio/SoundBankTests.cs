/*
 * Measures the samples of the shared sound bank instead of comparing them with recordings: length,
 * peak, loudness, and how each clip begins and ends. One-shots must touch silence at both ends,
 * while loops must join end to start without a jump or a dip. Find looks clips up by name across
 * the bank's effects and loops, and Rms gives the loudness. The last test writes the clips out as
 * WAV files and reads the bytes back.
 */
using System.Buffers.Binary;
using Tovrin.Engine;
using Tovrin.Game.Content.Audio;

namespace Tovrin.Game.Tests.Audio;

public sealed class SoundBankTests
{
    public static TheoryData<string, float, float> Clips => new()
    {
        // name, shortest and longest length in seconds
        { "ButtonClick", 0.03f, 0.15f },
        { "Success", 0.8f, 2f },
        { "Scream", 0.8f, 2f },
        { "Failure", 1f, 3f },
        { "RopeThrow", 0.4f, 1f },
        { "Transformation", 1f, 2.5f },
        { "EyeBeamLoop", 0.5f, 2f },
        { "MenuMusic", 12f, 20f },
        { "MissionMusic", 12f, 20f },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_sound_is_finite_audible_unclipped_and_of_its_length(string name, float shortest, float longest)
    {
        var clip = Find(name);
        var samples = clip.SampleData;

        Assert.Equal(Synth.SampleRate, clip.frequency);
        Assert.InRange(clip.length, shortest, longest);
        float peak = 0f;
        foreach (float s in samples)
        {
            Assert.True(float.IsFinite(s), $"{name} has a sample that is not a number");
            peak = Math.Max(peak, Math.Abs(s));
        }
        // The upper bound keeps the peak below full scale at 1, and the lower one refuses a clip
        // that is barely there.
        Assert.InRange(peak, 0.3f, 0.95f);
        // One loud spike would satisfy the peak check, so the average loudness is checked as well.
        Assert.True(Rms(samples) > 0.02f, $"{name} is too quiet to hear");
    }

    [Theory]
    [InlineData("ButtonClick")]
    [InlineData("Success")]
    [InlineData("Scream")]
    [InlineData("Failure")]
    [InlineData("RopeThrow")]
    [InlineData("Transformation")]
    public void A_one_shot_starts_and_ends_on_silence(string name)
    {
        var samples = Find(name).SampleData;

        Assert.Equal(0f, samples[0]);
        Assert.Equal(0f, samples[^1], 0.0001f);
        // A last sample of zero could still follow a sudden drop, so the one before it must be
        // near zero too.
        Assert.True(MathF.Abs(samples[^2]) < 0.01f, $"{name} ends with a click");
    }

    [Theory]
    [InlineData("EyeBeamLoop")]
    [InlineData("MenuMusic")]
    [InlineData("MissionMusic")]
    public void A_loop_joins_its_end_to_its_start_without_a_step_or_a_fade(string name)
    {
        var samples = Find(name).SampleData;
        // N samples have N - 1 steps between neighbours; sorting them lets the 99th percentile be
        // read by index.
        var steps = new float[samples.Length - 1];
        for (int i = 1; i < samples.Length; i++) steps[i - 1] = MathF.Abs(samples[i] - samples[i - 1]);
        Array.Sort(steps);

        // The step across the seam is an ordinary one for this sound.
        float seam = MathF.Abs(samples[0] - samples[^1]);
        // With 10,001 samples there are 10,000 steps, and the seam may be no larger than sorted
        // step 9900.
        Assert.True(seam <= steps[(int)(steps.Length * 0.99)], $"{name} jumps by {seam} at its seam");

        // And the sound is as full at the seam as in the rest of it: no fade out and back in.
        int window = Synth.SampleRate / 20;
        // The window is 50 ms at each end, well inside the shortest loop length allowed above, 0.5
        // s.
        float edges = (Rms(samples[^window..]) + Rms(samples[..window])) / 2f;
        Assert.True(edges > 0.3f * Rms(samples), $"{name} is faded at its seam");
    }

    [Fact]
    public void The_sounds_are_made_once_and_shared()
    {
        var bank = SoundBank.Shared;

        Assert.Same(bank, SoundBank.Shared);
        Assert.Same(bank.MenuMusic, SoundBank.Shared.MenuMusic);
        Assert.Equal(11, bank.Effects.Concat(bank.Loops).Select(c => c.name).Distinct().Count());
    }

    /// <summary>
    /// Writes every sound as a WAV file for a person to listen to: into the folder named by
    /// TOVRIN_SOUND_EXPORT when it is set (the files stay), otherwise into a temporary one.
    /// </summary>
    [Fact]
    public void Every_sound_exports_as_a_wave_file_a_person_can_play()
    {
        string? wanted = Environment.GetEnvironmentVariable("TOVRIN_SOUND_EXPORT");
        // The fresh GUID keeps runs that share the temporary folder from writing over each other's
        // files.
        string folder = wanted ?? Path.Combine(Path.GetTempPath(), "tovrin-sound-export", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            foreach (var clip in SoundBank.Shared.Effects.Concat(SoundBank.Shared.Loops))
            {
                string path = Path.Combine(folder, clip.name + ".wav");
                // The using statement closes the file here, before it is opened again for reading
                // below.
                using (var file = File.Create(path)) WaveFile.Write(clip, file);

                byte[] written = File.ReadAllBytes(path);
                // In the plain 44-byte WAV header the sample rate stands at byte 24 and the data
                // size at byte 40. The samples follow from byte 44, two bytes each, so sample 100
                // would begin at byte 244.
                Assert.Equal(clip.frequency, BinaryPrimitives.ReadInt32LittleEndian(written.AsSpan(24)));
                Assert.Equal(clip.samples * 2, BinaryPrimitives.ReadInt32LittleEndian(written.AsSpan(40)));
                int middle = clip.samples / 2;
                Assert.Equal(WaveFile.ToPcm16(clip.SampleData[middle]), BinaryPrimitives.ReadInt16LittleEndian(written.AsSpan(44 + 2 * middle)));
            }
        }
        finally
        {
            // Runs after a failed assertion too, but leaves a folder the caller named.
            if (wanted == null) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Single throws when the name is missing or held by two clips, so a lookup can't quietly pick
    /// the wrong one.
    /// </summary>
    private static AudioClip Find(string name) =>
        SoundBank.Shared.Effects.Concat(SoundBank.Shared.Loops).Single(c => c.name == name);

    /// <summary>
    /// Sums in double so that long clips don't lose small squares to rounding. An empty span would
    /// give NaN, from 0 / 0.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples) sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }
}
