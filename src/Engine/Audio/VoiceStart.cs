namespace Tovrin.Engine;

/// <summary>What a backend needs to start one voice.</summary>
/// <param name="Clip">The sound to play.</param>
/// <param name="SourceName">The name of the source's game object (for records and log lines).</param>
/// <param name="OneShot">A one-shot overlaps the source's own voice; it never loops.</param>
/// <param name="Loop">Start looping (a source's own voice only; it can change while playing).</param>
/// <param name="Pitch">Playback rate: 1 normal, 2 an octave up.</param>
/// <param name="Gain">Linear gain, 0 to 1: source volume times group level.</param>
public readonly record struct VoiceStart(AudioClip Clip, string SourceName, bool OneShot, bool Loop, float Pitch, float Gain);
