namespace Tovrin.Game.Content.Audio;

/// <summary>
/// The mission music: energetic, A minor at 140 beats a minute, eight bars (about 13.7 s) that loop
/// without a seam. Drums with a fill into the top, a driving eighth-note bass, a sixteenth-note
/// arpeggio, a quiet pad and a syncopated lead riff; the last bar's E major pulls back to A minor.
/// </summary>
internal static class MissionTheme
{
    private const double Beat = 60.0 / 140.0;
    private const int BeatsPerBar = 4;

    private static readonly int[][] Chords =
    [
        [57, 60, 64], [53, 57, 60], [55, 60, 64], [55, 59, 62],
        [57, 60, 64], [53, 57, 60], [55, 59, 62], [56, 59, 64],
    ];

    private static readonly int[] Roots = [33, 29, 36, 31, 33, 29, 31, 28];

    // The lead riff: (bar, eighth in the bar, length in eighths, MIDI note).
    private static readonly (int Bar, int At, int Eighths, int Note)[] Riff =
    [
        (0, 0, 1, 69), (0, 1, 1, 72), (0, 2, 1, 76), (0, 3, 2, 81), (0, 5, 1, 79), (0, 6, 2, 76),
        (1, 0, 2, 77), (1, 2, 1, 76), (1, 3, 2, 72), (1, 5, 1, 69), (1, 6, 2, 72),
        (2, 0, 1, 79), (2, 1, 1, 76), (2, 2, 1, 72), (2, 3, 2, 76), (2, 5, 1, 79), (2, 6, 2, 84),
        (3, 0, 3, 83), (3, 3, 1, 81), (3, 4, 2, 79), (3, 6, 2, 74),
        (4, 0, 1, 69), (4, 1, 1, 72), (4, 2, 1, 76), (4, 3, 2, 81), (4, 5, 1, 79), (4, 6, 2, 76),
        (5, 0, 2, 81), (5, 2, 1, 79), (5, 3, 2, 77), (5, 5, 1, 76), (5, 6, 2, 77),
        (6, 0, 2, 79), (6, 2, 1, 83), (6, 3, 2, 86), (6, 5, 1, 83), (6, 6, 2, 79),
        (7, 0, 3, 80), (7, 3, 1, 83), (7, 4, 2, 76), (7, 6, 1, 76), (7, 7, 1, 71),
    ];

    private static readonly int[] ArpeggioOrder = [0, 1, 2, 1, 3, 1, 2, 1];

    public static float[] Render()
    {
        var mix = new LoopMix(Chords.Length * BeatsPerBar * Beat, Synth.SampleRate);
        var band = new Band(Synth.SampleRate);
        double bar = BeatsPerBar * Beat, eighth = Beat / 2, sixteenth = Beat / 4;
        for (int b = 0; b < Chords.Length; b++)
        {
            double at = b * bar;
            foreach (int note in Chords[b]) mix.Play(at, band.Pad(Synth.Midi(note), bar - 0.05), 0.08f);
            float root = Synth.Midi(Roots[b]);
            for (int e = 0; e < 8; e++)
                mix.Play(at + e * eighth, band.Bass(e % 4 == 2 ? root * 2f : root, eighth * 0.7, bite: 0.9f), 0.3f);
            for (int s = 0; s < 16; s++)
            {
                int step = ArpeggioOrder[s % 8];
                int note = step < 3 ? Chords[b][step] + 12 : Chords[b][0] + 24;
                mix.Play(at + s * sixteenth, band.Pluck(Synth.Midi(note), decay: 0.08f), s % 4 == 0 ? 0.06f : 0.04f);
            }
            Drums(mix, band, at, fill: b == Chords.Length - 1, crash: b % 4 == 0);
        }
        foreach (var (b, at, eighths, note) in Riff)
            mix.Play(b * bar + at * eighth, band.Brass(Synth.Midi(note), eighths * eighth - 0.03, brightness: 1.3f), 0.2f);

        mix.Echo(0.75 * Beat, 0.18f, 2);
        return mix.Samples;
    }

    // Kick on one, the "and" of two and three; snare on two and four; eighth-note hats with an open
    // one at the end of the bar. The last bar ends in a snare roll instead, back into the top.
    private static void Drums(LoopMix mix, Band band, double bar, bool fill, bool crash)
    {
        if (crash) mix.Play(bar, band.Hat(0.45f), 0.22f);
        var kick = band.Kick();
        var snare = band.Snare();
        mix.Play(bar, kick, 0.9f);
        mix.Play(bar + 1.5 * Beat, kick, 0.7f);
        mix.Play(bar + 2 * Beat, kick, 0.9f);
        mix.Play(bar + Beat, snare, 0.55f);
        if (fill)
        {
            double[] hits = [2, 2.5, 3, 3.25, 3.5, 3.75];
            for (int i = 0; i < hits.Length; i++) mix.Play(bar + hits[i] * Beat, snare, 0.3f + 0.05f * i);
        }
        else
        {
            mix.Play(bar + 3 * Beat, snare, 0.55f);
            mix.Play(bar + 3.5 * Beat, kick, 0.5f);
        }
        for (int e = 0; e < 8; e++)
        {
            bool open = e == 7 && !fill;
            mix.Play(bar + e * Beat / 2, band.Hat(open ? 0.1f : 0.022f), e % 2 == 0 ? 0.16f : 0.11f);
        }
    }
}
