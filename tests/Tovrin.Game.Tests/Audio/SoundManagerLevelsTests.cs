/*
 * Follows the music and effects levels through three places: the stored settings, the mixer
 * parameters and the gain of the sounding voices. The Change methods move the mixer alone, the
 * Set...Volume methods store alone, and SetPreviuosValues and SetDefaults bring the mixer back to
 * what is stored. Levels reads both mixer parameters, so most checks compare one pair.
 */
using Tovrin.Engine;
using Tovrin.Game.Audio;
using Tovrin.Game.State;

namespace Tovrin.Game.Tests.Audio;

public sealed class SoundManagerLevelsTests : IDisposable
{
    private readonly SoundYard yard = new();

    [Fact]
    public void With_nothing_stored_both_levels_start_at_full()
    {
        yard.Load("Menu");

        Assert.Equal((0f, 0f), Levels(yard.Manager));
        // Starting up must not write the default levels into the settings.
        Assert.False(Settings.HasKey(SettingsKeys.BgMusicVolume));
        Assert.False(Settings.HasKey(SettingsKeys.SoundVolume));
    }

    [Fact]
    public void Sliders_are_heard_at_once_closing_without_saving_restores_and_saving_stores_without_changing_the_sound()
    {
        // Stored before the scene loads, because the manager takes up the stored levels as it
        // starts.
        Settings.SetFloat(SettingsKeys.BgMusicVolume, -12f);
        Settings.SetFloat(SettingsKeys.SoundVolume, -30f);
        yard.Load("Menu");
        var manager = yard.Manager;
        Assert.Equal((-12f, -30f), Levels(manager));

        manager.ChangeMusicVolume(-5f);
        manager.ChangeSoundVolume(-40f);
        Assert.Equal((-5f, -40f), Levels(manager));
        Assert.Equal(-12f, Settings.GetFloat(SettingsKeys.BgMusicVolume));
        Assert.Equal(-30f, Settings.GetFloat(SettingsKeys.SoundVolume));

        manager.SetPreviuosValues();
        Assert.Equal((-12f, -30f), Levels(manager));

        manager.ChangeMusicVolume(-7f);
        manager.SetBackgroundMusicVolume(-7f);
        manager.SetSoundVolume(-25f);
        // The music moved because ChangeMusicVolume set it to -7 first; the effects stay at -30
        // although -25 is now stored.
        Assert.Equal((-7f, -30f), Levels(manager));
        Assert.Equal(-7f, Settings.GetFloat(SettingsKeys.BgMusicVolume));
        Assert.Equal(-25f, Settings.GetFloat(SettingsKeys.SoundVolume));

        manager.SetDefaults();
        Assert.Equal((-7f, -25f), Levels(manager));
    }

    [Fact]
    public void The_music_level_reaches_the_playing_music_and_leaves_the_effects_alone()
    {
        yard.Load("Menu");
        var manager = yard.Manager;
        manager.StartMainMenuLoop();
        manager.PlayFailure();
        yard.Frame();
        Assert.Equal([1f, 1f], yard.Voices.Select(v => v.Gain));

        manager.ChangeMusicVolume(-40f);
        yard.Frame();

        // A music level of -40 comes out as a gain of exactly 0, while the effect keeps its gain
        // of 1.
        Assert.Equal([("MenuMusic", 0f), ("Failure", 1f)], yard.Voices.Select(v => (v.ClipName, v.Gain)));
        manager.ChangeSoundVolume(-20f);
        // Nothing is stored in this test, so both levels return to 0, which is a gain of 1.
        manager.SetPreviuosValues();
        yard.Frame();
        Assert.Equal([1f, 1f], yard.Voices.Select(v => v.Gain));
    }

    [Fact]
    public void A_stored_level_that_is_not_a_number_leaves_the_level_alone_with_a_log_line()
    {
        Settings.SetFloat(SettingsKeys.BgMusicVolume, float.NaN);
        // Loads through the runtime, because yard.Load marks the log after the first frame and
        // would hide the line this test looks for.
        yard.Runtime.LoadSceneNow("Menu");
        yard.Frame();

        Assert.Equal((0f, 0f), Levels(yard.Manager));
        Assert.Contains(yard.Log, line => line.Contains("musicVolume", StringComparison.Ordinal));
    }

    [Fact]
    public void The_menu_music_pitch_can_be_set()
    {
        yard.Load("Menu");
        yard.Manager.StartMainMenuLoop();

        yard.Manager.SetBackgroundMusicPitch(1.25f);
        yard.Frame();

        Assert.Equal(1.25f, Assert.Single(yard.Voices).Pitch);
    }

    private static (float Music, float Game) Levels(SoundManager manager)
    {
        // GetFloat returns false for an unknown parameter, so a renamed one fails here instead of
        // passing as level 0.
        Assert.True(manager.MusicVolume!.audioMixer.GetFloat("musicVolume", out float music));
        Assert.True(manager.GameSound!.audioMixer.GetFloat("gameSound", out float game));
        return (music, game);
    }

    public void Dispose() => yard.Dispose();
}
