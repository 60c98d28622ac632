namespace Tovrin.Engine;

/// <summary>
/// The backend without a device: used when no sound device opens, by the headless host and in
/// tests. It records every play, one-shot and stop with the runtime's clock, and keeps each voice
/// "playing" for as long as its clip would sound in real time, so <c>isPlaying</c> behaves.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    /// <summary>The most records kept; the oldest quarter goes when it is reached (long headless runs).</summary>
    public const int MaxEvents = 20000;

    private readonly Dictionary<int, SilentVoice> voices = new();
    private readonly List<int> ended = new();
    // Room for a mission's sounds before the list first grows.
    private readonly List<AudioEvent> events = new(256);
    private int lastId;

    /// <summary>Every play, one-shot and stop so far, oldest first.</summary>
    public IReadOnlyList<AudioEvent> Events => events;

    public bool Muted { get; private set; }

    public bool IsShutDown { get; private set; }

    /// <summary>The voices sounding now.</summary>
    public List<SilentVoice> ActiveVoices()
    {
        double now = RealNow();
        var active = new List<SilentVoice>();
        foreach (var voice in voices.Values)
            if (voice.IsPlayingAt(now)) active.Add(voice);
        active.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        return active;
    }

    public int Start(in VoiceStart voice)
    {
        if (IsShutDown) return 0;
        var started = new SilentVoice(++lastId, voice, RealNow());
        voices.Add(started.Id, started);
        Record(started.OneShot ? AudioEventKind.OneShot : AudioEventKind.Play, started);
        return started.Id;
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var stopped)) return;
        if (stopped.IsPlayingAt(RealNow())) Record(AudioEventKind.Stop, stopped);
        stopped.Stopped = true;
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && v.IsPlayingAt(RealNow());

    public void SetGain(int voice, float gain)
    {
        if (voices.TryGetValue(voice, out var v)) v.Gain = gain;
    }

    public void SetPitch(int voice, float pitch)
    {
        if (voices.TryGetValue(voice, out var v)) v.SetPitch(pitch, RealNow());
    }

    public void SetLooping(int voice, bool loop)
    {
        if (voices.TryGetValue(voice, out var v)) v.SetLoop(loop, RealNow());
    }

    public void SetMuted(bool muted) => Muted = muted;

    public void Update()
    {
        double now = RealNow();
        foreach (var (id, voice) in voices)
            if (!voice.IsPlayingAt(now)) ended.Add(id);
        foreach (int id in ended) voices.Remove(id);
        ended.Clear();
    }

    public void Shutdown()
    {
        IsShutDown = true;
        voices.Clear();
    }

    private void Record(AudioEventKind kind, SilentVoice voice)
    {
        if (events.Count >= MaxEvents) events.RemoveRange(0, MaxEvents / 4);
        var clock = Runtime.CurrentOrNull?.Clock;
        events.Add(new AudioEvent(kind, voice.Id, voice.ClipName, voice.SourceName, voice.Loop, voice.Pitch, voice.Gain,
            clock?.GameTime ?? 0, clock?.RealTime ?? 0));
    }

    private static double RealNow() => Runtime.CurrentOrNull?.Clock.RealTime ?? 0;
}
