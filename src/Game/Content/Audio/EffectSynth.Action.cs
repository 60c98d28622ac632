namespace Tovrin.Game.Content.Audio;

internal static partial class EffectSynth
{
    /// <summary>The rope flies (a swelling whoosh of swept noise), then snaps taut with a crack and a twang.</summary>
    public static float[] RopeThrow()
    {
        const float whooshLength = 0.32f, snapAt = 0.3f;
        int rate = Synth.SampleRate;
        var samples = Synth.Buffer(0.8f);
        var noise = new Noise(0x0909E);
        var air = new StateVariableFilter(400f, 1.2f, rate);
        var rumble = new OnePole(600f, rate);
        var crack = new OnePole(3000f, rate);
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / rate;
            float u = Math.Clamp(t / whooshLength, 0f, 1f);
            if ((i & 15) == 0) air.Tune(300f * MathF.Pow(8f, MathF.Sin(MathF.PI * 0.85f * u)), 1.2f, rate);
            float white = noise.Next();
            air.Step(white);
            float swell = MathF.Pow(MathF.Sin(MathF.PI * u), 2f);
            float whoosh = (air.NormalizedBand + 0.4f * rumble.Low(white)) * swell * 0.6f;
            float s = t - snapAt;
            float snap = s < 0f ? 0f
                : crack.High(white) * Envelope.Decay(s, 0.006f) + 0.6f * Osc.Sine(s * (1800.0 - 900.0 * Envelope.Rise(s, 0.02f))) * Envelope.Decay(s, 0.012f);
            samples[i] = whoosh + snap;
        }
        Twang(samples, snapAt, 140f, 0.35f, ref noise);
        return samples;
    }

    /// <summary>A gunshot: a sharp crack of bright noise over a dull thump, and its echo off the buildings.</summary>
    public static float[] GunShot()
    {
        int rate = Synth.SampleRate;
        var samples = Synth.Buffer(0.5f);
        var noise = new Noise(0x6A57);
        var bright = new OnePole(2500f, rate);
        var dull = new OnePole(900f, rate);
        var street = new OnePole(500f, rate);
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / rate;
            float white = noise.Next();
            phase += (50.0 + 70.0 * Envelope.Decay(t, 0.02f)) / rate;
            float crack = bright.High(white) * Envelope.Decay(t, 0.007f);
            float body = 0.8f * dull.Low(white) * Envelope.Decay(t, 0.045f);
            float thump = 0.7f * Osc.Sine(phase) * Envelope.Decay(t, 0.06f);
            float echo = 0.25f * street.Low(white) * Envelope.Rise(t, 0.06f) * Envelope.DecayFrom(t, 0.06f, 0.12f);
            samples[i] = crack + body + thump + echo;
        }
        return samples;
    }

    /// <summary>A blast: a deep falling boom under a roar of dark noise, and the fire crackling after it.</summary>
    public static float[] Explosion()
    {
        int rate = Synth.SampleRate;
        var samples = Synth.Buffer(1.6f);
        var noise = new Noise(0xB0031);
        var roar = new OnePole(700f, rate);
        var rumble = new OnePole(160f, rate);
        var crackle = new OnePole(3500f, rate);
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / rate;
            float white = noise.Next();
            phase += (28.0 + 55.0 * Envelope.Decay(t, 0.12f)) / rate;
            float boom = Osc.Sine(phase) * Envelope.Rise(t, 0.004f) * Envelope.Decay(t, 0.45f);
            float body = 1.2f * roar.Low(white) * Envelope.Decay(t, 0.22f) + 1.5f * rumble.Low(white) * Envelope.Decay(t, 0.6f);
            // Sparse pops of the fire, fading out.
            float pop = noise.Next() > 0.994f ? 1f : 0f;
            float fire = 0.5f * crackle.High(pop * white) * Envelope.Rise(t, 0.15f) * Envelope.DecayFrom(t, 0.2f, 0.5f);
            samples[i] = boom + body + fire;
        }
        return samples;
    }

    /// <summary>
    /// The power-up: detuned saws sweep up three octaves through a resonant filter that opens with
    /// them, pulsing faster and faster under sparkling high grains, and land on a bright chord.
    /// </summary>
    public static float[] Transformation()
    {
        const float rise = 1.35f;
        int rate = Synth.SampleRate;
        var samples = Synth.Buffer(2.1f);
        var noise = new Noise(0x7A45);
        var filter = new StateVariableFilter(200f, 2f, rate);
        double low = 0, mid = 0.3, high = 0.6, sub = 0, pulse = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / rate;
            float u = Math.Min(t / rise, 1f);
            float frequency = 70f * MathF.Pow(2f, 3.3f * u);
            if ((i & 15) == 0) filter.Tune(200f * MathF.Pow(40f, u), 2f, rate);
            double step = frequency / rate;
            low += step * 0.993;
            mid += step;
            high += step * 1.007;
            sub += step * 0.5;
            pulse += (5.0 + 19.0 * u) / rate;
            filter.Step((Osc.Saw(low, step) + Osc.Saw(mid, step) + Osc.Saw(high, step)) / 3f);
            float swell = MathF.Pow(u, 1.5f) * Envelope.DecayFrom(t, rise, 0.3f);
            float throb = 0.75f + 0.25f * Osc.Sine(pulse);
            samples[i] = (filter.Low + 0.5f * Osc.Sine(sub)) * swell * throb * 0.8f;
        }
        Sparkle(samples, rise, ref noise);
        Landing(samples, rise, ref noise);
        return samples;
    }

    /// <summary>
    /// The eye beam's hum, exactly one second, which repeats without a seam: every tone has a whole
    /// number of cycles in it, and its noise is filtered around the loop.
    /// </summary>
    public static float[] EyeBeamLoop()
    {
        int rate = Synth.SampleRate;
        var samples = new float[rate];
        var noise = new Noise(0xEEBEA3);
        var crackle = new float[samples.Length];
        for (int i = 0; i < crackle.Length; i++) crackle[i] = noise.Next();
        FilterAroundLoop(crackle, 3500f, 1f);
        var hum = new float[samples.Length];
        for (int i = 0; i < hum.Length; i++)
        {
            double t = (double)i / rate;
            hum[i] = Osc.Saw(t * 110, 110.0 / rate) + Osc.Saw(t * 112, 112.0 / rate) + 0.6f * Osc.Square(t * 55, 55.0 / rate);
        }
        FilterAroundLoop(hum, 2200f, 0.7f);
        for (int i = 0; i < samples.Length; i++)
        {
            double t = (double)i / rate;
            // A whine at 1320 Hz, wavering 8 times a second by ±12 Hz.
            float whine = Osc.Sine(1320 * t + 12.0 / (Osc.Tau * 8) * Math.Sin(Osc.Tau * 8 * t));
            float flicker = MathF.Pow(0.5f + 0.5f * Osc.Sine(16 * t), 2f);
            float tremolo = 1f - 0.12f * (0.5f + 0.5f * Osc.Sine(24 * t));
            samples[i] = (0.5f * hum[i] + 0.25f * whine + 0.35f * crackle[i] * flicker) * tremolo;
        }
        return samples;
    }

    // A band-pass run twice around the loop: the second pass starts from where the first ended, so
    // the filtered end flows into the filtered start.
    private static void FilterAroundLoop(float[] samples, float centre, float q)
    {
        var filter = new StateVariableFilter(centre, q, Synth.SampleRate);
        foreach (float s in samples) filter.Step(s);
        for (int i = 0; i < samples.Length; i++)
        {
            filter.Step(samples[i]);
            samples[i] = filter.NormalizedBand;
        }
    }

    // A plucked string (Karplus-Strong): a burst of noise circulating in a delay the length of one cycle.
    private static void Twang(float[] samples, float start, float frequency, float level, ref Noise noise)
    {
        int rate = Synth.SampleRate, at = (int)(start * rate);
        var line = new float[(int)(rate / frequency)];
        for (int i = 0; i < line.Length; i++) line[i] = noise.Next();
        for (int i = 0, p = 0; at + i < samples.Length; i++, p = (p + 1) % line.Length)
        {
            float t = (float)i / rate;
            float next = line[(p + 1) % line.Length];
            float output = line[p];
            line[p] = 0.497f * (output + next);
            samples[at + i] += output * level * Envelope.Decay(t, 0.18f);
        }
    }

    // High sine grains, more and more of them as the sweep climbs.
    private static void Sparkle(float[] samples, float rise, ref Noise noise)
    {
        int rate = Synth.SampleRate;
        for (int g = 0; g < 70; g++)
        {
            float when = rise * MathF.Sqrt((g + 0.5f * (noise.Next() + 1f)) / 70f);
            float frequency = noise.Range(2200f, 7000f);
            float grain = noise.Range(0.04f, 0.1f);
            float level = noise.Range(0.05f, 0.12f);
            int at = (int)(when * rate), length = Math.Min(samples.Length - at, (int)(grain * rate));
            for (int i = 0; i < length; i++)
            {
                float window = MathF.Sin(MathF.PI * i / length);
                samples[at + i] += level * window * window * Osc.Sine((double)i * frequency / rate);
            }
        }
    }

    // The arrival: a bright major chord with a boom and a burst of air.
    private static void Landing(float[] samples, float at, ref Noise noise)
    {
        int rate = Synth.SampleRate, start = (int)(at * rate);
        var air = new OnePole(2500f, rate);
        var mellow = new OnePole(3200f, rate);
        float[] chord = [72, 76, 79, 84];
        for (int i = 0; start + i < samples.Length; i++)
        {
            float t = (float)i / rate;
            float tone = 0f;
            foreach (float note in chord)
            {
                double step = Synth.Midi(note) / rate;
                tone += Osc.Saw(i * step, step);
            }
            float ring = 0.12f * mellow.Low(tone) * Envelope.Rise(t, 0.004f) * Envelope.Decay(t, 0.35f);
            float boom = 0.6f * Osc.Sine(t * 60.0) * Envelope.Decay(t, 0.25f) * Envelope.Rise(t, 0.003f);
            float burst = 0.5f * air.High(noise.Next()) * Envelope.Decay(t, 0.05f);
            samples[start + i] += ring + boom + burst;
        }
    }
}
