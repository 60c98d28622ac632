namespace Tovrin.Engine;

/// <summary>Opens the audio backend a host runs with.</summary>
public static class AudioBackends
{
    /// <summary>
    /// The sound device when <paramref name="wantDevice"/> and one opens; otherwise the silent backend,
    /// with one log line when a device was wanted.
    /// </summary>
    public static IAudioBackend Open(bool wantDevice, GameLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (!wantDevice) return new SilentAudioBackend();
        var device = RaylibAudioBackend.TryOpen(log);
        if (device != null) return device;
        log.Write("Audio: no output device, running silent.");
        return new SilentAudioBackend();
    }
}
