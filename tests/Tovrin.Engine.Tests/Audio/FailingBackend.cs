/*
 * Passes playback calls to an inner silent backend by way of Call, which counts them and throws
 * instead once Broken is set.
 */
namespace Tovrin.Engine.Tests.Audio;

/// <summary>A silent backend that can be told to fail, the way a lost device fails.</summary>
public sealed class FailingBackend : IAudioBackend
{
    private readonly SilentAudioBackend inner = new();

    /// <summary>The next call of any kind throws.</summary>
    public bool Broken { get; set; }

    public int Calls { get; private set; }

    public bool ShutDown => inner.IsShutDown;

    public int Start(in VoiceStart voice)
    {
        // A lambda cannot capture an in parameter, so the value is copied first.
        var start = voice;
        return Call(() => inner.Start(start));
    }

    public void Stop(int voice) => Call(() => inner.Stop(voice));

    public bool IsPlaying(int voice) => Call(() => inner.IsPlaying(voice));

    public void SetGain(int voice, float gain) => Call(() => inner.SetGain(voice, gain));

    public void SetPitch(int voice, float pitch) => Call(() => inner.SetPitch(voice, pitch));

    public void SetLooping(int voice, bool loop) => Call(() => inner.SetLooping(voice, loop));

    public void SetMuted(bool muted) => Call(() => inner.SetMuted(muted));

    public void Update() => Call(inner.Update);

    /// <summary>
    /// Shutdown goes round Call, so it works on a broken backend too and is not counted.
    /// </summary>
    public void Shutdown() => inner.Shutdown();

    private T Call<T>(Func<T> call)
    {
        Calls++;
        // The count has already gone up, so calls that throw are included.
        if (Broken) throw new InvalidOperationException("the device went away");
        return call();
    }

    /// <summary>
    /// The lambda returns a value, so it binds to the generic overload and does not call this one
    /// again.
    /// </summary>
    private void Call(Action call) => Call(() => { call(); return 0; });
}
