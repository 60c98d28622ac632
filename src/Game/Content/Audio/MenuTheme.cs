namespace Tovrin.Game.Content.Audio;

/// <summary>
/// The main-menu music: calm and heroic, C major at 100 beats a minute, eight bars (19.2 s) that
/// loop without a seam. Warm chords, a gentle bass, soft plucked arpeggios, a brass melody that
/// climbs in fourths and fifths, and timpani that lift the turn back to the top.
/// </summary>
internal static class MenuTheme
{
    private const double Beat = 0.6;
    private const int BeatsPerBar = 4;

    // Per bar: the chord (pad voicing) and the bass root, as MIDI notes.
    private static readonly int[][] Chords =
    [
        [60, 64, 67], [59, 62, 67], [57, 60, 64], [57, 60, 65],
        [55, 60, 64], [57, 60, 65], [57, 62, 65], [55, 59, 62],
    ];

    private static readonly int[] Roots = [36, 35, 33, 29, 36, 29, 38, 31];

    // The melody: (bar, beat in the bar, length in beats, MIDI note).
    private static readonly (int Bar, double At, double Beats, int Note)[] Melody =
    [
        (0, 0, 1.5, 67), (0, 1.5, 0.5, 72), (0, 2, 1, 72), (0, 3, 1, 74),
        (1, 0, 3, 74), (1, 3, 1, 71),
        (2, 0, 1.5, 72), (2, 1.5, 0.5, 71), (2, 2, 1, 69), (2, 3, 1, 76),
        (3, 0, 3, 77), (3, 3, 0.5, 76), (3, 3.5, 0.5, 74),
        (4, 0, 1.5, 76), (4, 1.5, 0.5, 79), (4, 2, 2, 79),
        (5, 0, 1.5, 81), (5, 1.5, 0.5, 79), (5, 2, 1, 77), (5, 3, 1, 76),
        (6, 0, 1.5, 74), (6, 1.5, 0.5, 76), (6, 2, 1, 77), (6, 3, 1, 81),
        (7, 0, 2, 79), (7, 2, 1, 74), (7, 3, 1, 71),
    ];

    // Chord tones climbing and falling, one per eighth note.
    private static readonly int[] ArpeggioOrder = [0, 1, 2, 3, 2, 1, 2, 1];

    public static float[] Render()
    {
        var mix = new LoopMix(Chords.Length * BeatsPerBar * Beat, Synth.SampleRate);
        var band = new Band(Synth.SampleRate);
        double bar = BeatsPerBar * Beat;
        for (int b = 0; b < Chords.Length; b++)
        {
            double at = b * bar;
            foreach (int note in Chords[b]) mix.Play(at, band.Pad(Synth.Midi(note), bar - 0.1), 0.16f);
            float root = Synth.Midi(Roots[b]);
            mix.Play(at, band.Bass(root, 1.4 * Beat, bite: 0.3f), 0.32f);
            mix.Play(at + 1.5 * Beat, band.Bass(root, 0.4 * Beat, bite: 0.3f), 0.22f);
            mix.Play(at + 2 * Beat, band.Bass(root * 1.5f, 1.9 * Beat, bite: 0.3f), 0.26f);
            for (int e = 0; e < 8; e++)
            {
                int step = ArpeggioOrder[e];
                int note = step < 3 ? Chords[b][step] + 12 : Chords[b][0] + 24;
                mix.Play(at + e * Beat / 2, band.Pluck(Synth.Midi(note), decay: 0.14f), e % 2 == 0 ? 0.07f : 0.05f);
            }
        }
        foreach (var (b, at, beats, note) in Melody)
            mix.Play((b * BeatsPerBar + at) * Beat, band.Brass(Synth.Midi(note), beats * Beat - 0.04, brightness: 0.8f), 0.22f);

        // Timpani on the two halves' downbeats, and a pick-up into the top of the loop.
        var low = band.Timpani(Synth.Midi(36));
        var fifth = band.Timpani(Synth.Midi(31));
        mix.Play(0, low, 0.4f);
        mix.Play(4 * bar, low, 0.35f);
        mix.Play(7 * bar + 2 * Beat, fifth, 0.3f);
        mix.Play(7 * bar + 3 * Beat, fifth, 0.38f);
        mix.Play(7 * bar + 3.5 * Beat, fifth, 0.42f);

        mix.Echo(0.75 * Beat, 0.22f, 3);
        return mix.Samples;
    }
}
