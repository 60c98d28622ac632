/*
 * Checks how long the sound manager and its music live: across starting and stopping, scene loads,
 * a second manager and a second runtime. Scenes are loaded through SoundYard, and the manager is
 * then compared by reference with SoundManager.Instance. The backend's voices and events show
 * whether music went on playing or was started again.
 */
using Tovrin.Engine;
using Tovrin.Game.Audio;

namespace Tovrin.Game.Tests.Audio;

public sealed class SoundManagerLifetimeTests : IDisposable
{
    private readonly SoundYard yard = new();

    [Fact]
    public void Each_music_loop_plays_exactly_while_its_object_is_active()
    {
        yard.Load("Menu");
        var manager = yard.Manager;
        yard.Advance(1f);
        Assert.Empty(yard.Events);

        manager.StartMainMenuLoop();
        // Longer than the 20 s the bank tests allow a music loop, so the voice must have gone
        // round at least once.
        yard.Advance(30f);
        var menu = Assert.Single(yard.Voices);
        Assert.Equal(("MenuMusic", "MainBackgroundLoop", true), (menu.ClipName, menu.SourceName, menu.Loop));

        manager.StopMainMenuLoop();
        manager.StartGamePlayLoop();
        yard.Advance(30f);
        var mission = Assert.Single(yard.Voices);
        Assert.Equal(("MissionMusic", "GamePlayLoop", true), (mission.ClipName, mission.SourceName, mission.Loop));

        manager.StopGamePlayLoop();
        Assert.Empty(yard.Voices);
        // One Play event for each loop: going round does not count as a new start.
        Assert.Equal(2, yard.Events.Count(e => e.Kind == AudioEventKind.Play));
    }

    [Fact]
    public void A_second_manager_in_a_later_scene_removes_itself_and_the_first_plays_on()
    {
        yard.Load("Menu");
        var first = yard.Manager;
        first.StartMainMenuLoop();
        yard.Frame();

        yard.Load("Game");
        yard.Frame();

        Assert.Same(first, SoundManager.Instance);
        Assert.Same(first, Assert.Single(EngineObject.FindObjectsOfType<SoundManager>()));
        Assert.Single(EngineObject.FindObjectsOfType<AudioSource>(), s => s.gameObject.name == "SoundEffects");
        // Shows that the "Game" scene, which brings a rig of its own, really did load.
        Assert.NotNull(yard.Runtime.Find("Level"));
        Assert.Equal("MenuMusic", Assert.Single(yard.Voices).ClipName);
        // Still the one event from the first start, so the load did not restart the music.
        Assert.Single(yard.Events);

        first.PlayButtonClickSound();
        first.StopMainMenuLoop();
        Assert.Equal("ButtonClick", Assert.Single(yard.Voices).ClipName);
    }

    [Fact]
    public void A_manager_asked_for_before_it_wakes_is_adopted_and_kept_across_loads()
    {
        // The asker is created ahead of the rig, so it asks for the manager before that has woken.
        yard.Load("AskFirst");
        var asked = yard.Runtime.Find("Asker")!.GetComponent<SoundAsker>()!.Found;

        // "Bare" brings no rig, so a manager found after this load must have survived from the
        // scene before.
        yard.Load("Bare");

        Assert.NotNull(asked);
        Assert.Same(asked, SoundManager.Instance);
        Assert.False(asked.IsDestroyed);
        Assert.Equal("DontDestroyOnLoad", asked.gameObject.scene.name);
    }

    [Fact]
    public void Without_a_manager_in_the_scenes_there_is_none_and_each_runtime_starts_clean()
    {
        yard.Load("Menu");
        var ours = yard.Manager;

        using (var other = new SoundYard())
        {
            other.Load("Bare");
            Assert.Null(SoundManager.Instance);
            other.Load("Menu");
            Assert.NotSame(ours, SoundManager.Instance);
        }
        // Disposing the inner yard makes the outer runtime current again, and with it the outer
        // manager.
        Assert.Same(ours, SoundManager.Instance);
    }

    public void Dispose() => yard.Dispose();
}
