namespace Tovrin.Game.Content.Audio;

/// <summary>The game's short sounds, made from oscillators, filtered noise and envelopes.</summary>
internal static partial class EffectSynth
{
    // Bell partials (ratio to the note, level, how long each rings relative to the note).
    private static readonly (float Ratio, float Level, float Ring)[] BellPartials =
    [
        (1f, 1f, 1f), (2f, 0.45f, 0.6f), (2.76f, 0.3f, 0.4f), (4.07f, 0.15f, 0.25f), (5.4f, 0.1f, 0.15f),
    ];

    /// <summary>A soft, short "tock": a falling blip with a tiny tick of noise on its front.</summary>
    public static float[] ButtonClick()
    {
        var samples = Synth.Buffer(0.07f);
        var noise = new Noise(0xC11C);
        var tick = new OnePole(4000f, Synth.SampleRate);
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / Synth.SampleRate;
            phase += (900.0 + 900.0 * Envelope.Decay(t, 0.006f)) / Synth.SampleRate;
            float blip = Osc.Sine(phase) * Envelope.Decay(t, 0.014f);
            float body = 0.3f * Osc.Sine(t * 2400.0) * Envelope.Decay(t, 0.004f);
            float front = 0.4f * tick.High(noise.Next()) * Envelope.Decay(t, 0.0015f);
            samples[i] = blip + body + front;
        }
        return samples;
    }

    /// <summary>A checkpoint chime: a quick rising arpeggio of bells, C E G and the high C, over a soft glow.</summary>
    public static float[] Success()
    {
        var samples = Synth.Buffer(1.6f);
        float[] notes = [84, 88, 91, 96];
        for (int n = 0; n < notes.Length; n++)
        {
            bool last = n == notes.Length - 1;
            Bell(samples, n * 0.085f, Synth.Midi(notes[n]), last ? 0.5f : 0.35f, last ? 0.55f : 0.3f);
        }
        float[] glow = [Synth.Midi(72), Synth.Midi(76), Synth.Midi(79)];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / Synth.SampleRate;
            float chord = 0f;
            foreach (float frequency in glow) chord += Osc.Sine(t * frequency);
            samples[i] += 0.06f * chord * Envelope.Rise(t, 0.08f) * Envelope.DecayFrom(t, 0.1f, 0.45f);
        }
        return samples;
    }

    /// <summary>The sad "wah wah wah waaah": four falling trombone notes, the last one wobbling.</summary>
    public static float[] Failure()
    {
        var samples = Synth.Buffer(2.3f);
        float[] notes = [58, 57, 56, 55];
        float noteLength = 0.38f;
        for (int n = 0; n < notes.Length; n++)
        {
            bool last = n == notes.Length - 1;
            Trombone(samples, n * noteLength, last ? 1.05f : noteLength - 0.05f, Synth.Midi(notes[n]), last);
        }
        return samples;
    }

    private static void Trombone(float[] samples, float start, float gate, float frequency, bool wobble)
    {
        int rate = Synth.SampleRate, at = (int)(start * rate);
        var mouth = new StateVariableFilter(400f, 1.4f, rate);
        double phase = 0;
        int length = Math.Min(samples.Length - at, (int)((gate + 0.3f) * rate));
        for (int i = 0; i < length; i++)
        {
            float t = (float)i / rate;
            float wah = wobble
                ? 0.5f + 0.5f * MathF.Sin(Osc.Tau * 4.5f * t - MathF.PI / 2f)
                : MathF.Sin(MathF.PI * Math.Clamp(t / gate, 0f, 1f));
            if ((i & 15) == 0) mouth.Tune(350f + 1300f * wah, 1.4f, rate);
            float bend = wobble ? 1f + 0.012f * MathF.Sin(Osc.Tau * 4.5f * t) - 0.03f * Envelope.Rise(t - 0.7f, 0.35f) : 1f;
            double step = frequency * bend / rate;
            phase += step;
            mouth.Step(Osc.Saw(phase, step) + 0.3f * Osc.Square(phase + 0.1, step));
            samples[at + i] += mouth.Low * Envelope.Adsr(t, gate, 0.025f, 0.2f, 0.9f, 0.05f);
        }
    }

    private static void Bell(float[] samples, float start, float frequency, float level, float ring)
    {
        int rate = Synth.SampleRate, at = (int)(start * rate);
        foreach (var (ratio, partLevel, partRing) in BellPartials)
        {
            float f = frequency * ratio, tau = ring * partRing;
            if (f > Synth.HighestPartial) continue;
            // Each partial stops once it has rung down to under 1 %.
            int length = Math.Min(samples.Length - at, (int)(tau * 4.6f * rate));
            for (int i = 0; i < length; i++)
            {
                float t = (float)i / rate;
                samples[at + i] += level * partLevel * Osc.Sine(t * (double)f) * Envelope.Rise(t, 0.002f) * Envelope.Decay(t, tau);
            }
        }
    }
}
