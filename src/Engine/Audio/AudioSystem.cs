namespace Tovrin.Engine;

/// <summary>
/// The runtime's sound: owns the backend, keeps the voices of playing sources up to date at the end
/// of each frame (mixer levels, volume, pitch, looping), mutes on request and closes the backend on
/// shutdown. A backend that throws is replaced by a silent one after one log line: the game never
/// stops because sound is missing.
/// </summary>
public sealed class AudioSystem : IRuntimeSystem
{
    private readonly List<AudioSource> sounding = new();
    private bool muted;

    public AudioSystem(IAudioBackend backend) => Backend = backend ?? throw new ArgumentNullException(nameof(backend));

    /// <summary>The audio system of the current runtime, or null when there is none (then nothing is heard).</summary>
    public static AudioSystem? Current => Runtime.CurrentOrNull?.GetSystem<AudioSystem>();

    /// <summary>Where voices go now (a silent backend after a failure).</summary>
    public IAudioBackend Backend { get; private set; }

    /// <summary>Silences all sound without stopping it; the host sets it while the window is out of focus.</summary>
    public bool Muted
    {
        get => muted;
        set
        {
            muted = value;
            Call(static (backend, m, _) => backend.SetMuted(m), value, 0);
        }
    }

    /// <summary>Retires ended voices and brings every sounding voice up to date with its source.</summary>
    public void EndFrame()
    {
        Call(static (backend, _, _) => backend.Update(), 0, 0);
        for (int i = sounding.Count - 1; i >= 0; i--)
        {
            var source = sounding[i];
            if (source.RefreshVoices(this)) continue;
            source.Tracked = false;
            sounding.RemoveAt(i);
        }
    }

    public void Shutdown()
    {
        foreach (var source in sounding)
        {
            source.ForgetVoices();
            source.Tracked = false;
        }
        sounding.Clear();
        try
        {
            Backend.Shutdown();
        }
        catch (Exception e)
        {
            Log($"Audio: closing the output failed ({e.GetType().Name}: {e.Message}).");
        }
    }

    internal void Track(AudioSource source)
    {
        if (source.Tracked) return;
        source.Tracked = true;
        sounding.Add(source);
    }

    internal int Start(in VoiceStart voice)
    {
        try
        {
            return Backend.Start(voice);
        }
        catch (Exception e)
        {
            Fail(e);
            return 0;
        }
    }

    internal void Stop(int voice) => Call(static (backend, v, _) => backend.Stop(v), voice, 0);

    internal bool IsPlaying(int voice)
    {
        try
        {
            return Backend.IsPlaying(voice);
        }
        catch (Exception e)
        {
            Fail(e);
            return false;
        }
    }

    internal void SetGain(int voice, float gain) => Call(static (backend, v, g) => backend.SetGain(v, g), voice, gain);

    internal void SetPitch(int voice, float pitch) => Call(static (backend, v, p) => backend.SetPitch(v, p), voice, pitch);

    internal void SetLooping(int voice, bool loop) => Call(static (backend, v, l) => backend.SetLooping(v, l), voice, loop);

    // Static lambdas with their arguments passed through: guarded calls without a closure per call.
    private void Call<TA, TB>(Action<IAudioBackend, TA, TB> call, TA a, TB b)
    {
        try
        {
            call(Backend, a, b);
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    // The failed backend's voices are gone with it; sources forget them and later plays go to silence.
    private void Fail(Exception e)
    {
        Log($"Audio: the output failed ({e.GetType().Name}: {e.Message}); running silent.");
        var failed = Backend;
        Backend = new SilentAudioBackend();
        Backend.SetMuted(muted);
        foreach (var source in sounding) source.ForgetVoices();
        try
        {
            failed.Shutdown();
        }
        catch (Exception)
        {
            // Already reported above; a backend that cannot even close has nothing more to say.
        }
    }

    private static void Log(string line) => Runtime.CurrentOrNull?.Log.Write(line);
}
