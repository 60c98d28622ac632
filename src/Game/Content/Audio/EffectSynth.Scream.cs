namespace Tovrin.Game.Content.Audio;

internal static partial class EffectSynth
{
    // The vowel "ah": three formants (centre, sharpness, level).
    private static readonly (float Centre, float Q, float Level)[] AhFormants =
    [
        (800f, 5f, 1f), (1150f, 7f, 0.55f), (2900f, 9f, 0.3f),
    ];

    /// <summary>
    /// A shout of "aaah!": a buzzing voice whose pitch leaps up, shakes and falls away, shaped into
    /// the vowel by three formant filters, with breath noise.
    /// </summary>
    public static float[] Scream()
    {
        const float length = 1.25f, leap = 0.12f, fall = 0.85f;
        int rate = Synth.SampleRate;
        var samples = Synth.Buffer(length);
        var noise = new Noise(0x5C4EA3);
        var wander = new OnePole(12f, rate);
        var formants = new StateVariableFilter[AhFormants.Length];
        for (int f = 0; f < formants.Length; f++) formants[f] = new StateVariableFilter(AhFormants[f].Centre, AhFormants[f].Q, rate);
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / rate;
            float pitch = 380f + 260f * Envelope.Rise(t, leap) + 40f * Envelope.Rise(t - leap, fall - leap);
            pitch *= 1f - 0.35f * Envelope.Rise(t - fall, length - fall);
            pitch *= 1f + 0.03f * MathF.Sin(Osc.Tau * 6.5f * t) + 0.4f * wander.Low(noise.Next());
            double step = pitch / rate;
            phase += step;
            float voice = Osc.Saw(phase, step) + 0.25f * noise.Next();
            float vowel = 0f;
            for (int f = 0; f < formants.Length; f++)
            {
                formants[f].Step(voice);
                vowel += formants[f].NormalizedBand * AhFormants[f].Level;
            }
            float rasp = 1f + 0.15f * MathF.Sin(Osc.Tau * 31f * t);
            samples[i] = vowel * rasp * Envelope.Adsr(t, fall, 0.03f, 0.4f, 0.85f, 0.12f);
        }
        return samples;
    }
}
