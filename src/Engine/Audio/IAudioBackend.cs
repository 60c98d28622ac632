namespace Tovrin.Engine;

/// <summary>
/// Where voices are heard: the sound device, or nowhere. Voices are numbered by the backend; a number
/// stays valid until the voice stops or ends. All calls come from the main thread. A backend may
/// throw; the <see cref="AudioSystem"/> turns a failure into a log line and carries on silent.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts a voice; returns its number (above 0), or 0 when it cannot be played.</summary>
    int Start(in VoiceStart voice);

    /// <summary>Stops a voice; an ended or unknown voice is ignored.</summary>
    void Stop(int voice);

    /// <summary>True while the voice sounds (a looping voice until it is stopped).</summary>
    bool IsPlaying(int voice);

    void SetGain(int voice, float gain);

    void SetPitch(int voice, float pitch);

    void SetLooping(int voice, bool loop);

    /// <summary>Silences everything (the window lost focus) without stopping any voice.</summary>
    void SetMuted(bool muted);

    /// <summary>Once a frame: refills streams, retires voices that ended.</summary>
    void Update();

    /// <summary>Stops every voice and releases the device; later calls do nothing.</summary>
    void Shutdown();
}
