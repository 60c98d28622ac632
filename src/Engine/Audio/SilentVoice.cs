namespace Tovrin.Engine;

/// <summary>
/// A voice of the <see cref="SilentAudioBackend"/>: what it plays and how, and where its playhead is,
/// worked out from the clip's length and the runtime's real time.
/// </summary>
public sealed class SilentVoice
{
    private double anchorRealTime;
    private double anchorPosition;

    internal SilentVoice(int id, in VoiceStart start, double now)
    {
        Id = id;
        Clip = start.Clip;
        SourceName = start.SourceName;
        OneShot = start.OneShot;
        Loop = start.Loop && !start.OneShot;
        Pitch = start.Pitch;
        Gain = start.Gain;
        anchorRealTime = now;
    }

    public int Id { get; }
    public AudioClip Clip { get; }
    public string ClipName => Clip.name;
    public string SourceName { get; }
    public bool OneShot { get; }
    public bool Loop { get; private set; }
    public float Pitch { get; private set; }
    public float Gain { get; internal set; }
    internal bool Stopped { get; set; }

    /// <summary>Seconds into the clip at real time <paramref name="now"/> (growing past the end while looping).</summary>
    internal double Position(double now) => anchorPosition + (now - anchorRealTime) * Pitch;

    internal bool IsPlayingAt(double now) => !Stopped && (Loop || Position(now) < Clip.length);

    internal void SetPitch(float pitch, double now)
    {
        Reanchor(now);
        Pitch = pitch;
    }

    internal void SetLoop(bool loop, double now)
    {
        if (OneShot || !IsPlayingAt(now)) return;
        Reanchor(now);
        Loop = loop;
    }

    // Pitch and loop changes take effect from now on; the playhead carries on from where it is.
    private void Reanchor(double now)
    {
        double position = Position(now);
        if (Loop && Clip.length > 0f) position %= Clip.length;
        anchorPosition = position;
        anchorRealTime = now;
    }
}
