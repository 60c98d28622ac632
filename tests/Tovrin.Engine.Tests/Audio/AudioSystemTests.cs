/*
 * Checks the audio system as the link between sources and a backend: muting, the loss of a
 * backend, shutdown, the cost of the end-of-frame update, and how AudioBackends.Open picks a
 * backend. Most tests build a yard around the silent backend, while the failure test passes in a
 * FailingBackend and breaks it during play. When a backend throws, the system shuts it down and
 * carries on with a new silent one, which the tests then find in yard.Audio.Backend.
 */
using Tovrin.Engine.Tests.Core;

namespace Tovrin.Engine.Tests.Audio;

public sealed class AudioSystemTests
{
    private static readonly AudioClip Song = AudioYard.Clip("Song", 2f);

    [Fact]
    public void The_current_runtime_has_its_audio_system_and_muting_stops_nothing()
    {
        using var yard = new AudioYard();
        Assert.Same(yard.Audio, AudioSystem.Current);
        var source = yard.Source("Music", Song, playOnAwake: true, loop: true);

        // Muting is handed on to the backend and leaves the voices alone, so the loop is still
        // playing a second later.
        yard.Audio.Muted = true;
        yard.Advance(1f);

        Assert.True(yard.Silent.Muted);
        Assert.True(source.isPlaying);
        yard.Audio.Muted = false;
        Assert.False(yard.Silent.Muted);
    }

    [Fact]
    public void A_failing_backend_costs_one_log_line_and_the_game_goes_on_silent()
    {
        var failing = new FailingBackend();
        using var yard = new AudioYard(failing);
        var source = yard.Source("Music", Song, playOnAwake: true, loop: true);
        // Muted is set before the failure, so that the replacement backend can be seen to take the
        // setting over.
        yard.Audio.Muted = true;
        Assert.True(source.isPlaying);

        failing.Broken = true;
        // This runs 30 frames. The first call into the broken backend brings about the swap, and
        // the later frames must add no further log line.
        yard.Advance(0.5f);
        source.PlayOneShot(Song);
        source.Play();

        Assert.Single(yard.Log, line => line.Contains("Audio: the output failed", StringComparison.Ordinal));
        Assert.True(failing.ShutDown);
        var silent = Assert.IsType<SilentAudioBackend>(yard.Audio.Backend);
        Assert.True(silent.Muted);
        Assert.True(source.isPlaying);
        // The replacement starts with an empty event list and does not take over the looping
        // voice: it holds just the two calls made after the failure.
        Assert.Equal([AudioEventKind.OneShot, AudioEventKind.Play], silent.Events.Select(e => e.Kind));
    }

    [Fact]
    public void Shutting_the_runtime_down_closes_the_backend()
    {
        // There is no using here, because disposing the yard is the step under test and the
        // backend is examined afterwards.
        var yard = new AudioYard();
        yard.Source("Music", Song, playOnAwake: true, loop: true);

        yard.Dispose();

        Assert.True(yard.Silent.IsShutDown);
        // A closed backend starts nothing and answers with voice id 0.
        Assert.Equal(0, yard.Silent.Start(new VoiceStart(Song, "Late", false, false, 1f, 1f)));
    }

    [Fact]
    public void The_end_of_frame_update_allocates_nothing_while_voices_play_and_levels_change()
    {
        using var yard = new AudioYard();
        var mixer = new AudioMixer("Mixer");
        var group = mixer.CreateGroup("Music", "musicVolume");
        var sources = new List<AudioSource>();
        for (int i = 0; i < 4; i++)
        {
            var source = yard.Source($"Source {i}", Song, loop: true, group: group);
            source.Play();
            source.PlayOneShot(Song);
            sources.Add(source);
        }
        void Frames(int count)
        {
            for (int frame = 0; frame < count; frame++)
            {
                // Over 100 frames the level falls from 0 to -29.7 dB, staying above the -40 at
                // which a group goes silent, so the gain really changes from frame to frame.
                mixer.SetFloat("musicVolume", -frame * 0.3f);
                sources[frame % 4].volume = 0.5f + frame % 2 * 0.5f;
                sources[frame % 4].pitch = 1f + frame % 3 * 0.1f;
                sources[frame % 4].loop = frame % 2 == 0;
                // EndFrame is called directly and not through yard.Frame, so the fake clock stands
                // still. That is why the 2 s one-shots are still among the 8 voices at the end (4
                // sources with 2 each).
                yard.Audio.EndFrame();
            }
        }
        Frames(10); // first calls set up what stays (cached delegates, compiled code)

        long allocated = Allocations.Steady(() => Frames(100));

        Assert.Equal(0, allocated);
        Assert.Equal(8, yard.Voices.Count);
    }

    [Fact]
    public void Without_a_device_wanted_the_hosts_get_the_silent_backend_quietly()
    {
        var log = new GameLog();
        Assert.IsType<SilentAudioBackend>(AudioBackends.Open(wantDevice: false, log));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Whatever this machine has: with a sound device this drives raylib for real; without one the
    /// host gets the silent backend and one line saying so. Either way the game plays on.
    /// </summary>
    [Fact]
    public void The_device_backend_or_its_silent_fallback_plays_through_a_whole_run()
    {
        var log = new GameLog();
        var backend = AudioBackends.Open(wantDevice: true, log);
        Assert.Single(log.Lines, line => line.StartsWith("Audio:", StringComparison.Ordinal));
        if (backend is SilentAudioBackend) Assert.Contains("running silent", log.Lines[^1]);

        // With a backend passed in, the yard's Silent, Voices and Events do not show what it
        // plays. The test therefore judges by the log and by which backend is in use.
        using var yard = new AudioYard(backend);
        var mixer = new AudioMixer("Mixer");
        var group = mixer.CreateGroup("Game", "gameSound");
        var source = yard.Source("Speaker", AudioYard.Clip("Short", 0.3f), group: group);
        source.Play();
        source.loop = true;
        // Six overlapping plays of one clip, on top of the source's own voice, make the backend
        // handle seven voices at once.
        for (int i = 0; i < 6; i++) source.PlayOneShot(Song, 0.5f);
        mixer.SetFloat("gameSound", -10f);
        source.pitch = 1.2f;
        yard.Advance(0.5f);
        yard.Audio.Muted = true;
        yard.Audio.Muted = false;
        source.loop = false;
        source.Stop();
        yard.Frame();

        Assert.DoesNotContain(yard.Log, line => line.Contains("failed", StringComparison.Ordinal));
        // A backend that throws is replaced, so finding the same one here shows that no call in
        // the run failed.
        Assert.Same(backend, yard.Audio.Backend);
    }
}
