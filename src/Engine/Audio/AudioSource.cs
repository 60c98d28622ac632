using System.Diagnostics.CodeAnalysis;

namespace Tovrin.Engine;

/// <summary>
/// Plays clips on its object. <see cref="Play"/> uses the source's own voice (restarting it);
/// <see cref="PlayOneShot"/> adds an overlapping voice that leaves <see cref="clip"/> alone.
/// <see cref="Stop"/> silences both, as familiar engines do. With <see cref="playOnAwake"/> the
/// source plays whenever its object becomes active, and any deactivation stops it, so a music loop
/// sounds exactly while its object is active. The gain is <see cref="volume"/> times the level of
/// <see cref="outputAudioMixerGroup"/>, followed live. Sound runs on real time: pausing the game
/// does not pause it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>Pitches outside this range play at its ends; reverse playback is not offered.</summary>
    public const float MinPitch = 0.1f, MaxPitch = 3f;

    private readonly List<(int Voice, float Scale)> oneShots = new(4);
    private int ownVoice;
    private float pitchValue = 1f;
    private float volumeValue = 1f;
    private float appliedGain, appliedPitch;
    private bool appliedLoop;

    /// <summary>The clip <see cref="Play"/> plays.</summary>
    public AudioClip? clip { get; set; }

    /// <summary>Whether the own voice loops; a change reaches a playing voice at the end of the frame.</summary>
    public bool loop { get; set; }

    /// <summary>Play <see cref="clip"/> whenever the object becomes active (on by default, as in familiar engines).</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>The mixer group whose level scales this source; none plays at full level.</summary>
    public AudioMixerGroup? outputAudioMixerGroup { get; set; }

    /// <summary>Playback rate, 1 normal; kept as set, played within <see cref="MinPitch"/> to <see cref="MaxPitch"/>.</summary>
    public float pitch
    {
        get => pitchValue;
        set
        {
            if (float.IsFinite(value)) pitchValue = value;
            else Runtime.Current.Log.Write($"AudioSource on '{name}': ignored pitch {value}.");
        }
    }

    /// <summary>0 to 1.</summary>
    public float volume
    {
        get => volumeValue;
        set
        {
            if (float.IsFinite(value)) volumeValue = Math.Clamp(value, 0f, 1f);
            else Runtime.Current.Log.Write($"AudioSource on '{name}': ignored volume {value}.");
        }
    }

    /// <summary>True while the own voice or any one-shot of this source sounds.</summary>
    public bool isPlaying
    {
        get
        {
            var system = AudioSystem.Current;
            if (system == null) return false;
            if (ownVoice != 0 && system.IsPlaying(ownVoice)) return true;
            foreach (var (voice, _) in oneShots)
                if (system.IsPlaying(voice)) return true;
            return false;
        }
    }

    /// <summary>Plays <see cref="clip"/> on the source's own voice, from the start; one-shots go on.</summary>
    public void Play()
    {
        if (!ReadyToPlay(clip, nameof(Play), out var system)) return;
        if (ownVoice != 0) system.Stop(ownVoice);
        ownVoice = 0;
        bool first = !HasVoices;
        ownVoice = system.Start(new VoiceStart(clip, name, OneShot: false, loop, PlayedPitch, Gain));
        appliedLoop = loop;
        Remember(system, first);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever the source is playing, at <paramref name="volumeScale"/> (0 to 1) of its gain.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!ReadyToPlay(clip, nameof(PlayOneShot), out var system)) return;
        float scale = float.IsFinite(volumeScale) ? Math.Clamp(volumeScale, 0f, 1f) : 1f;
        bool first = !HasVoices;
        int voice = system.Start(new VoiceStart(clip, name, OneShot: true, Loop: false, PlayedPitch, Gain * scale));
        if (voice == 0) return;
        oneShots.Add((voice, scale));
        Remember(system, first);
    }

    /// <summary>Stops the own voice and every one-shot of this source.</summary>
    public void Stop()
    {
        var system = AudioSystem.Current;
        if (system == null) return;
        if (ownVoice != 0) system.Stop(ownVoice);
        foreach (var (voice, _) in oneShots) system.Stop(voice);
        ForgetVoices();
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake && clip != null) Play();
    }

    protected internal override void OnDisable() => Stop();

    internal bool Tracked { get; set; }

    private float Gain => volumeValue * (outputAudioMixerGroup?.gain ?? 1f);

    private float PlayedPitch => Math.Clamp(pitchValue, MinPitch, MaxPitch);

    /// <summary>End of frame: drops ended voices and passes on changes. False once nothing sounds.</summary>
    internal bool RefreshVoices(AudioSystem system)
    {
        if (ownVoice != 0 && !system.IsPlaying(ownVoice)) ownVoice = 0;
        for (int i = oneShots.Count - 1; i >= 0; i--)
            if (!system.IsPlaying(oneShots[i].Voice)) oneShots.RemoveAt(i);

        float gain = Gain, played = PlayedPitch;
        bool gainChanged = gain != appliedGain, pitchChanged = played != appliedPitch;
        if (ownVoice != 0)
        {
            if (gainChanged) system.SetGain(ownVoice, gain);
            if (pitchChanged) system.SetPitch(ownVoice, played);
            if (loop != appliedLoop) system.SetLooping(ownVoice, loop);
        }
        appliedLoop = loop;
        foreach (var (voice, scale) in oneShots)
        {
            if (gainChanged) system.SetGain(voice, gain * scale);
            if (pitchChanged) system.SetPitch(voice, played);
        }
        appliedGain = gain;
        appliedPitch = played;
        return HasVoices;
    }

    /// <summary>The backend's voices are gone (stopped, or the backend failed).</summary>
    internal void ForgetVoices()
    {
        ownVoice = 0;
        oneShots.Clear();
    }

    private bool HasVoices => ownVoice != 0 || oneShots.Count > 0;

    private void Remember(AudioSystem system, bool first)
    {
        if (!HasVoices) return;
        // A first voice starts at the current gain and pitch; voices already sounding keep what was
        // applied to them, and the next refresh brings them all to the current values together.
        if (first)
        {
            appliedGain = Gain;
            appliedPitch = PlayedPitch;
        }
        system.Track(this);
    }

    private bool ReadyToPlay([NotNullWhen(true)] AudioClip? played, string call, [NotNullWhen(true)] out AudioSystem? system)
    {
        system = AudioSystem.Current;
        if (system == null || IsDestroyed) return false;
        string? problem = played == null ? "no clip to play"
            : !isActiveAndEnabled ? "the source is disabled or its object is inactive"
            : null;
        if (problem == null) return true;
        Runtime.Current.Log.Write($"AudioSource.{call} on '{name}': {problem}.");
        return false;
    }
}
