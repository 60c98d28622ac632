namespace Tovrin.Game.Content.Audio;

/// <summary>A one-pole low-pass filter (6 dB per octave); its high-pass is what it takes away.</summary>
internal struct OnePole
{
    private float amount;
    private float state;

    public OnePole(float cutoff, int sampleRate) : this() => SetCutoff(cutoff, sampleRate);

    public void SetCutoff(float cutoff, int sampleRate) =>
        amount = 1f - MathF.Exp(-Osc.Tau * Math.Clamp(cutoff, 1f, sampleRate * 0.49f) / sampleRate);

    public float Low(float input) => state += amount * (input - state);

    public float High(float input) => input - Low(input);
}
