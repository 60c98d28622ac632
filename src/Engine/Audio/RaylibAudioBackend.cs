/*
 * Plays voices through raylib and maps each voice number to what raylib holds for it. Start sends
 * one-shots to StartSound, which takes a slot of the clip's cached ClipSounds, and other voices to
 * StartMusic, which opens a stream over the clip's cached WAV. Both store a Voice under a new id
 * in voices, where the other calls look it up and do nothing when it is gone. Update has to run
 * each frame to feed the streams and drop ended voices. The per-clip caches are freed only in
 * Shutdown.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tovrin.Engine;

/// <summary>
/// The sound device through raylib. One-shots play on a clip's <see cref="Sound"/> and a few
/// aliases of it, so up to <see cref="VoicesPerClip"/> of the same clip overlap (the oldest is cut
/// after that). A source's own voice is a music stream over an in-memory WAV of the clip, so it
/// can loop seamlessly and start or stop looping while it plays.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    public const int VoicesPerClip = 4;

    /// <summary>
    /// Raylib takes the file type as a C string, and ToArray copies only the literal's own bytes,
    /// so the terminating zero is written out.
    /// </summary>
    private static readonly byte[] WavExtension = ".wav\0"u8.ToArray();

    private readonly GameLog log;
    private readonly Dictionary<AudioClip, ClipSounds> sounds = new();
    private readonly Dictionary<AudioClip, NativeWav> wavs = new();
    private readonly Dictionary<int, Voice> voices = new();
    private readonly List<int> ended = new();
    /// <summary>
    /// Raised before each use, so ids start at 1 and 0 stays free to mean "not played" and, in
    /// Owners, "never used".
    /// </summary>
    private int lastId;
    private bool closed;

    private RaylibAudioBackend(GameLog log) => this.log = log;

    /// <summary>Opens the default output device; null (after a log line) when there is none.</summary>
    public static RaylibAudioBackend? TryOpen(GameLog log)
    {
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady())
            {
                log.Write("Audio: output device open.");
                return new RaylibAudioBackend(log);
            }
            Raylib.CloseAudioDevice();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            log.Write($"Audio: raylib's audio could not be loaded ({e.Message}).");
        }
        return null;
    }

    public int Start(in VoiceStart start)
    {
        if (closed) return 0;
        return start.OneShot ? StartSound(start) : StartMusic(start);
    }

    public void Stop(int voice)
    {
        // Removing first makes a second stop harmless. A one-shot's slot is only silenced, since
        // it stays loaded for later plays, while a stream belongs to this voice alone and is
        // released.
        if (!voices.Remove(voice, out var v)) return;
        if (v.Sounds != null) Raylib.StopSound(v.Sounds.Slots[v.Slot]);
        else Unload(v);
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && Sounding(voice, v);

    public void SetGain(int voice, float gain)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        if (v.Sounds != null) Raylib.SetSoundVolume(v.Sounds.Slots[v.Slot], gain);
        else Raylib.SetMusicVolume(v.Music, gain);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        if (v.Sounds != null) Raylib.SetSoundPitch(v.Sounds.Slots[v.Slot], pitch);
        else Raylib.SetMusicPitch(v.Music, pitch);
    }

    public void SetLooping(int voice, bool loop)
    {
        // UpdateMusicStream reads the flag from the struct it is given, so changing our copy is enough.
        if (voices.TryGetValue(voice, out var v) && v.Sounds == null) v.Music.Looping = loop;
    }

    public void SetMuted(bool muted)
    {
        // Master volume leaves each voice's own gain alone, so unmuting has nothing to restore per
        // voice.
        if (!closed) Raylib.SetMasterVolume(muted ? 0f : 1f);
    }

    public void Update()
    {
        foreach (var (id, voice) in voices)
        {
            if (voice.Sounds == null) Raylib.UpdateMusicStream(voice.Music);
            if (!Sounding(id, voice)) ended.Add(id);
        }
        // Stop removes from voices, so the ids are gathered first and stopped once the walk is
        // over.
        foreach (int id in ended) Stop(id);
        ended.Clear();
    }

    public void Shutdown()
    {
        if (closed) return;
        closed = true;
        // Streams read the WAV memory in place, so they are closed before it is freed below; the
        // device goes last.
        foreach (var voice in voices.Values)
            if (voice.Sounds == null) Unload(voice);
        voices.Clear();
        foreach (var clip in sounds.Values) clip.Unload();
        sounds.Clear();
        foreach (var wav in wavs.Values) NativeMemory.Free(wav.Data);
        wavs.Clear();
        Raylib.CloseAudioDevice();
    }

    private int StartSound(in VoiceStart start)
    {
        if (!sounds.TryGetValue(start.Clip, out var clip))
        {
            clip = ClipSounds.Load(start.Clip);
            if (!clip.Valid) log.Write($"Audio: the clip '{start.Clip.name}' could not be loaded; it stays silent.");
            // A clip that failed is cached too, so it is loaded and reported once and later starts
            // return 0.
            sounds.Add(start.Clip, clip);
        }
        if (!clip.Valid) return 0;
        int slot = clip.TakeSlot();
        // An earlier voice loses the slot here. With four plays of a clip still sounding as ids 1
        // to 4, a fifth takes slot 0, drops voice 1 and becomes id 5.
        if (clip.Owners[slot] != 0) voices.Remove(clip.Owners[slot]);
        var sound = clip.Slots[slot];
        Raylib.StopSound(sound);
        Raylib.SetSoundPitch(sound, start.Pitch);
        Raylib.SetSoundVolume(sound, start.Gain);
        Raylib.PlaySound(sound);
        int id = ++lastId;
        clip.Owners[slot] = id;
        voices.Add(id, new Voice { Sounds = clip, Slot = slot });
        return id;
    }

    private int StartMusic(in VoiceStart start)
    {
        if (!wavs.TryGetValue(start.Clip, out var wav))
        {
            wav = NativeWav.Of(start.Clip);
            wavs.Add(start.Clip, wav);
        }
        Music music;
        // The extension is pinned just for this call, but wav.Data has to outlive the stream. Each
        // start opens its own stream over the same bytes.
        fixed (byte* extension = WavExtension) music = Raylib.LoadMusicStreamFromMemory((sbyte*)extension, wav.Data, wav.Length);
        if (!Raylib.IsMusicValid(music))
        {
            log.Write($"Audio: the clip '{start.Clip.name}' could not be streamed; it stays silent.");
            return 0;
        }
        // Raylib loads music with looping on, so the flag is written either way.
        music.Looping = start.Loop;
        Raylib.SetMusicPitch(music, start.Pitch);
        Raylib.SetMusicVolume(music, start.Gain);
        Raylib.PlayMusicStream(music);
        int id = ++lastId;
        voices.Add(id, new Voice { Music = music });
        return id;
    }

    /// <summary>
    /// A slot can pass to a later voice, so raylib's answer counts only while Owners still names
    /// this id.
    /// </summary>
    private static bool Sounding(int id, Voice voice) => voice.Sounds != null
        ? voice.Sounds.Owners[voice.Slot] == id && Raylib.IsSoundPlaying(voice.Sounds.Slots[voice.Slot])
        : Raylib.IsMusicStreamPlaying(voice.Music);

    private static void Unload(Voice voice)
    {
        Raylib.StopMusicStream(voice.Music);
        Raylib.UnloadMusicStream(voice.Music);
    }

    /// <summary>
    /// A class, so that SetLooping changes the stored Music and not a copy. Slot has meaning only
    /// when Sounds is set, Music only when it is null.
    /// </summary>
    private sealed class Voice
    {
        public ClipSounds? Sounds;
        public int Slot;
        public Music Music;
    }

    /// <summary>A clip as a raylib sound plus aliases sharing its data, and which voice holds each.</summary>
    private sealed class ClipSounds
    {
        public readonly Sound[] Slots = new Sound[VoicesPerClip];
        /// <summary>
        /// The id last given each slot. It is not cleared when a voice ends, so TakeSlot also asks
        /// raylib whether the slot is still playing.
        /// </summary>
        public readonly int[] Owners = new int[VoicesPerClip];
        public bool Valid;
        private int next;

        public static ClipSounds Load(AudioClip clip)
        {
            var loaded = new ClipSounds();
            fixed (float* samples = clip.SampleData)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)clip.samples,
                    SampleRate = (uint)clip.frequency,
                    SampleSize = 32,
                    Channels = 1,
                    Data = samples,
                };
                loaded.Slots[0] = Raylib.LoadSoundFromWave(wave); // copies the samples
            }
            loaded.Valid = Raylib.IsSoundValid(loaded.Slots[0]);
            if (!loaded.Valid) return loaded;
            for (int i = 1; i < VoicesPerClip; i++) loaded.Slots[i] = Raylib.LoadSoundAlias(loaded.Slots[0]);
            return loaded;
        }

        /// <summary>A slot that is free, or else the one used longest ago.</summary>
        public int TakeSlot()
        {
            // The search starts at next and wraps around; if all slots are busy, next itself is
            // taken. With next at 3 and slots 3 and 0 sounding, it tries 3, 0, 1, returns 1 and
            // leaves next at 2.
            int slot = next;
            for (int k = 0; k < VoicesPerClip; k++)
            {
                int candidate = (next + k) % VoicesPerClip;
                if (Owners[candidate] != 0 && Raylib.IsSoundPlaying(Slots[candidate])) continue;
                slot = candidate;
                break;
            }
            next = (slot + 1) % VoicesPerClip;
            return slot;
        }

        public void Unload()
        {
            if (!Valid) return;
            foreach (var sound in Slots) Raylib.StopSound(sound);
            // Aliases use slot 0's sample data, so they go before it.
            for (int i = 1; i < VoicesPerClip; i++) Raylib.UnloadSoundAlias(Slots[i]);
            Raylib.UnloadSound(Slots[0]);
        }
    }

    /// <summary>A clip as a WAV file in native memory: raylib's stream reads it in place for as long as it plays.</summary>
    private readonly struct NativeWav
    {
        public readonly byte* Data;
        public readonly int Length;

        private NativeWav(byte* data, int length)
        {
            Data = data;
            Length = length;
        }

        public static NativeWav Of(AudioClip clip)
        {
            int length = WaveFile.SizeOf(clip);
            // The garbage collector neither moves nor reclaims native memory while raylib reads
            // it. A clip of 22050 samples takes 44 + 22050 * 2 = 44144 bytes.
            var data = (byte*)NativeMemory.Alloc((nuint)length);
            WaveFile.Write(clip, new Span<byte>(data, length));
            return new NativeWav(data, length);
        }
    }
}
