namespace Tovrin.Game.Content.Audio;

/// <summary>
/// The band of the two music loops. Each instrument renders a note at full level once: a note
/// played again (same instrument, pitch and length) is the same sound, so it is taken from the
/// band's book instead of being made again. Loops repeat notes a lot, so this is most of the work saved.
/// </summary>
internal sealed class Band
{
    // A release has died away (below 2 %) after this many time constants; the note stops there.
    private const float TailLengths = 4f;

    private readonly Dictionary<(string Instrument, float Frequency, float Length, float Shape), float[]> book = new();
    private readonly int rate;

    public Band(int sampleRate) => rate = sampleRate;

    /// <summary>Warm chords: three detuned saws, softened by two low-pass stages, slow to swell and fade.</summary>
    public float[] Pad(float frequency, double gate) => Note(nameof(Pad), frequency, gate, 0f, () =>
    {
        const float attack = 0.3f, release = 0.45f;
        var first = new OnePole(Math.Min(frequency * 3f, 2400f), rate);
        var second = first;
        double step = frequency / rate, low = step * 0.9954, high = step * 1.0046; // ±8 cents
        var note = new float[NoteLength(gate, release)];
        for (int i = 0; i < note.Length; i++)
        {
            float saws = Osc.Saw(i * low, low) + Osc.Saw(i * step + 0.33, step) + Osc.Saw(i * high + 0.71, high);
            note[i] = second.Low(first.Low(saws)) * 0.33f;
        }
        ApplyAdsr(note, gate, attack, 0.6f, 0.8f, release);
        return note;
    });

    /// <summary>Round bass: a sine with some filtered saw for edge (<paramref name="bite"/>), plucked and held.</summary>
    public float[] Bass(float frequency, double gate, float bite) => Note(nameof(Bass), frequency, gate, bite, () =>
    {
        const float release = 0.05f;
        var tone = new OnePole(frequency * 5f, rate);
        double step = frequency / rate;
        var note = new float[NoteLength(gate, release)];
        for (int i = 0; i < note.Length; i++)
            note[i] = Osc.Sine(i * step) + bite * tone.Low(Osc.Saw(i * step, step));
        ApplyAdsr(note, gate, 0.006f, 0.25f, 0.65f, release);
        return note;
    });

    /// <summary>
    /// A brass-like lead: saw and a little square through a resonant low-pass that opens at each
    /// note's start, with a vibrato that grows in on long notes.
    /// </summary>
    public float[] Brass(float frequency, double gate, float brightness) => Note(nameof(Brass), frequency, gate, brightness, () =>
    {
        const float release = 0.09f;
        var filter = new StateVariableFilter(600f, 0.9f, rate);
        float peakCutoff = Math.Min(frequency * 6f * brightness, 5000f);
        double phase = 0, squarePhase = 0.25;
        float vibrato = 1f;
        var note = new float[NoteLength(gate, release)];
        for (int i = 0; i < note.Length; i++)
        {
            if ((i & 15) == 0)
            {
                float t = (float)i / rate;
                float opening = Envelope.Adsr(t, (float)gate, 0.06f, 0.25f, 0.55f, 0.1f);
                filter.Tune(500f + peakCutoff * opening, 0.9f, rate);
                vibrato = 1f + 0.005f * Envelope.Rise(t - 0.25f, 0.3f) * Osc.Sine(t * 5.5);
            }
            double step = frequency * vibrato / rate;
            phase += step;
            squarePhase += step * 1.003;
            filter.Step(Osc.Saw(phase, step) + 0.35f * Osc.Square(squarePhase, step));
            note[i] = filter.Low;
        }
        ApplyAdsr(note, gate, 0.03f, 0.3f, 0.85f, release);
        return note;
    });

    /// <summary>A short plucked square for arpeggios: bright at the start, dull as it dies.</summary>
    public float[] Pluck(float frequency, float decay) => Note(nameof(Pluck), frequency, decay, 0f, () =>
    {
        var tone = new OnePole(3000f, rate);
        double step = frequency / rate;
        var note = new float[(int)(decay * TailLengths * rate)];
        for (int i = 0; i < note.Length; i++)
        {
            float t = (float)i / rate;
            if ((i & 31) == 0) tone.SetCutoff(600f + 2600f * Envelope.Decay(t, decay * 0.7f), rate);
            note[i] = tone.Low(Osc.Square(i * step, step)) * Envelope.Rise(t, 0.003f) * Envelope.Decay(t, decay);
        }
        return note;
    });

    /// <summary>Kick drum: a sine whose pitch drops fast, with a click on top.</summary>
    public float[] Kick() => Note(nameof(Kick), 0f, 0.4, 0f, () =>
    {
        var noise = new Noise(0x4B1C);
        var note = new float[(int)(0.4f * rate)];
        double phase = 0;
        for (int i = 0; i < note.Length; i++)
        {
            float t = (float)i / rate;
            phase += (45.0 + 110.0 * Envelope.Decay(t, 0.035f)) / rate;
            float body = Osc.Sine(phase) * Envelope.Decay(t, 0.16f) * Envelope.Rise(t, 0.002f);
            note[i] = body + noise.Next() * Envelope.Decay(t, 0.002f) * 0.3f;
        }
        return note;
    });

    /// <summary>Snare: band-passed noise over a short low tone.</summary>
    public float[] Snare() => Note(nameof(Snare), 0f, 0.32, 0f, () =>
    {
        var noise = new Noise(0x5A4E);
        var rattle = new StateVariableFilter(2600f, 0.7f, rate);
        var note = new float[(int)(0.32f * rate)];
        for (int i = 0; i < note.Length; i++)
        {
            float t = (float)i / rate;
            rattle.Step(noise.Next());
            float tone = Osc.Sine(t * 185.0) * Envelope.Decay(t, 0.05f) * 0.5f;
            float hiss = (rattle.NormalizedBand + 0.3f * rattle.High) * Envelope.Decay(t, 0.075f);
            note[i] = (tone + hiss) * Envelope.Rise(t, 0.001f);
        }
        return note;
    });

    /// <summary>Hi-hat (closed with a short decay, open with a long one) or, with a long decay, a cymbal.</summary>
    public float[] Hat(float decay) => Note(nameof(Hat), 0f, decay, 0f, () =>
    {
        var noise = new Noise(0x4A7);
        var brightness = new StateVariableFilter(7000f, 0.8f, rate);
        var note = new float[(int)(decay * TailLengths * rate)];
        for (int i = 0; i < note.Length; i++)
        {
            float t = (float)i / rate;
            brightness.Step(noise.Next());
            note[i] = brightness.High * Envelope.Decay(t, decay) * Envelope.Rise(t, 0.001f);
        }
        return note;
    });

    /// <summary>Timpani: a low drum with a slightly falling pitch and a soft mallet thump.</summary>
    public float[] Timpani(float frequency) => Note(nameof(Timpani), frequency, 1.6, 0f, () =>
    {
        var noise = new Noise(0x714E);
        var thump = new OnePole(400f, rate);
        var note = new float[(int)(1.6f * rate)];
        double phase = 0, overtone = 0;
        for (int i = 0; i < note.Length; i++)
        {
            float t = (float)i / rate;
            double f = frequency * (1.0 + 0.04 * Envelope.Decay(t, 0.08f));
            phase += f / rate;
            overtone += f * 1.5 / rate;
            float drum = Osc.Sine(phase) * Envelope.Decay(t, 0.4f) + 0.35f * Osc.Sine(overtone) * Envelope.Decay(t, 0.2f);
            float mallet = thump.Low(noise.Next()) * Envelope.Decay(t, 0.02f) * 2f;
            note[i] = (drum + mallet) * Envelope.Rise(t, 0.003f);
        }
        return note;
    });

    private float[] Note(string instrument, float frequency, double length, float shape, Func<float[]> render)
    {
        var key = (instrument, frequency, (float)length, shape);
        if (!book.TryGetValue(key, out var note))
        {
            note = render();
            book.Add(key, note);
        }
        return note;
    }

    private int NoteLength(double gate, float release) => (int)((gate + release * TailLengths) * rate);

    // The envelope moves slowly next to the waveform, so it is worked out every few samples and held between.
    private void ApplyAdsr(float[] note, double gate, float attack, float decay, float sustain, float release)
    {
        const int every = 8;
        for (int i = 0; i < note.Length; i += every)
        {
            float env = Envelope.Adsr((float)i / rate, (float)gate, attack, decay, sustain, release);
            for (int j = i; j < Math.Min(i + every, note.Length); j++) note[j] *= env;
        }
    }
}
