using System.Diagnostics.CodeAnalysis;
using Tovrin.Engine;
using Tovrin.Game.State;

namespace Tovrin.Game.Audio;

/// <summary>
/// The single owner of the game's sound: the menu and mission music loops, the one effects channel,
/// and the music and effects levels the player sets. Created once, it survives every scene change;
/// everyone else reaches it through <see cref="Instance"/> and calls one operation per sound event.
/// </summary>
public sealed class SoundManager : Behaviour
{
    private const string MusicLevel = "musicVolume";
    private const string EffectsLevel = "gameSound";

    private static readonly RuntimeLocal<SoundManager> _instance = new();

    public AudioSource? MainBackgroundLoop;
    public AudioSource? GamePlayLoop;
    public AudioSource? SoundEffects;
    public AudioClip? ButtonClick;
    public AudioClip? EyeFireSound;
    public AudioClip? FailureClip;
    public AudioClip? SuccessClip;
    public AudioClip? CharacterTransformationSound;
    public AudioClip? RopeThrowSound;
    public AudioClip? Scream;
    /// <summary>One shot of any gun in the mission.</summary>
    public AudioClip? GunShotSound;
    /// <summary>A wreck's blast.</summary>
    public AudioClip? ExplosionSound;
    public AudioMixerGroup? GameSound;
    public AudioMixerGroup? MusicVolume;

    /// <summary>The one sound manager; the first asker adopts whichever the loaded scenes hold. Null when there is none.</summary>
    public static SoundManager? Instance
    {
        get
        {
            if (IsEmpty(_instance.Value))
            {
                var found = FindObjectOfType<SoundManager>();
                if (found != null)
                {
                    _instance.Value = found;
                    DontDestroyOnLoad(found.gameObject);
                }
            }
            return _instance.Value;
        }
    }

    protected override void Awake()
    {
        var first = _instance.Value;
        if (IsEmpty(first))
        {
            _instance.Value = this;
            DontDestroyOnLoad(gameObject);
        }
        else if (first != this)
        {
            // The sound manager of an earlier scene stays; this copy removes itself.
            Destroy(gameObject);
        }
    }

    protected override void Start() => SetDefaults();

    // ---- levels -----------------------------------------------------------------------------

    /// <summary>Puts the stored music and effects levels on the mixer.</summary>
    public void SetDefaults()
    {
        SetLevel(MusicVolume, nameof(MusicVolume), MusicLevel, Settings.GetFloat(SettingsKeys.BgMusicVolume, 0f));
        SetLevel(GameSound, nameof(GameSound), EffectsLevel, Settings.GetFloat(SettingsKeys.SoundVolume, 0f));
    }

    /// <summary>The settings were closed without saving: the stored levels come back.</summary>
    public void SetPreviuosValues() => SetDefaults();

    /// <summary>The music slider moved: heard at once, not stored.</summary>
    public void ChangeMusicVolume(float value) => SetLevel(MusicVolume, nameof(MusicVolume), MusicLevel, value);

    /// <summary>The sound slider moved: heard at once, not stored.</summary>
    public void ChangeSoundVolume(float value) => SetLevel(GameSound, nameof(GameSound), EffectsLevel, value);

    /// <summary>Stores the music level (saved settings); what is heard does not change here.</summary>
    public void SetBackgroundMusicVolume(float value) => Settings.SetFloat(SettingsKeys.BgMusicVolume, value);

    /// <summary>Stores the effects level (saved settings); what is heard does not change here.</summary>
    public void SetSoundVolume(float value) => Settings.SetFloat(SettingsKeys.SoundVolume, value);

    public void SetBackgroundMusicPitch(float value)
    {
        if (Wired(MainBackgroundLoop, nameof(MainBackgroundLoop))) MainBackgroundLoop.pitch = value;
    }

    // ---- music ------------------------------------------------------------------------------

    public void StartMainMenuLoop() => SetLoopActive(MainBackgroundLoop, nameof(MainBackgroundLoop), true);

    public void StopMainMenuLoop() => SetLoopActive(MainBackgroundLoop, nameof(MainBackgroundLoop), false);

    public void StartGamePlayLoop() => SetLoopActive(GamePlayLoop, nameof(GamePlayLoop), true);

    public void StopGamePlayLoop() => SetLoopActive(GamePlayLoop, nameof(GamePlayLoop), false);

    // ---- effects ----------------------------------------------------------------------------

    public void PlayButtonClickSound() => PlayIfAssigned(ButtonClick);

    /// <summary>A checkpoint was reached.</summary>
    public void PlaySuccess() => PlayIfAssigned(SuccessClip);

    /// <summary>The mission failed.</summary>
    public void PlayScreamSound() => PlayIfAssigned(Scream);

    public void PlayFailure() => PlayIfAssigned(FailureClip);

    /// <summary>A gun fired (the hero's or a gangster's): a one-shot, so a fast rifle's shots overlap.</summary>
    public void PlayGunShot() => PlayIfAssigned(GunShotSound);

    /// <summary>Something blew up.</summary>
    public void PlayExplosion() => PlayIfAssigned(ExplosionSound);

    /// <summary>
    /// Called as the result panel is left. It cuts nothing on purpose: a success chime that is
    /// still sounding finishes.
    /// </summary>
    public void StopSuccess() { }

    /// <summary>The rope was thrown: its sound follows 0.2 seconds later, as the rope leaves the hand.</summary>
    public void PlayRopeSound() => Invoke(RopeSoundEffect, 0.2f);

    public void RopeSoundEffect() => PlayOnEffects(RopeThrowSound);

    /// <summary>The transformation button was pressed: its sound follows 0.3 seconds later.</summary>
    public void PlayTransformationSound() => Invoke(TransformationSoundEffect, 0.3f);

    public void TransformationSoundEffect() => PlayOnEffects(CharacterTransformationSound);

    /// <summary>The eye beam started: the effects channel loops its hum; one-shots still mix over it.</summary>
    public void StartEyesFireSound()
    {
        if (!Wired(SoundEffects, nameof(SoundEffects))) return;
        SoundEffects.clip = EyeFireSound;
        SoundEffects.Play();
        SoundEffects.loop = true;
    }

    /// <summary>
    /// The eye beam stopped: its hum ends. The beam's stop is also called when no beam burns (every
    /// frame at zero stamina, a release of the beam's key), so a channel without the hum is left alone:
    /// stopping it would cut the clicks and gunshots playing on it.
    /// </summary>
    public void StopEyesFireSound()
    {
        if (!Wired(SoundEffects, nameof(SoundEffects)) || !SoundEffects.loop) return;
        SoundEffects.Stop();
        SoundEffects.loop = false;
    }

    private void PlayIfAssigned(AudioClip? clip)
    {
        if (clip != null) PlayOnEffects(clip);
    }

    private void PlayOnEffects(AudioClip? clip)
    {
        if (Wired(SoundEffects, nameof(SoundEffects))) SoundEffects.PlayOneShot(clip);
    }

    private void SetLoopActive(AudioSource? loop, string field, bool active)
    {
        if (Wired(loop, field)) loop.gameObject.SetActive(active);
    }

    private static void SetLevel(AudioMixerGroup? group, string field, string parameter, float value)
    {
        if (!Wired(group, field)) return;
        if (!group.audioMixer.SetFloat(parameter, value))
            Debug.LogWarning($"SoundManager: the level {parameter} was not set to {value}.");
    }

    // The scene wires every source and group; a missing one is a scene fault worth a line, not a crash.
    private static bool Wired<T>([NotNullWhen(true)] T? reference, string field) where T : class
    {
        if (reference is EngineObject { IsDestroyed: true } || reference == null)
        {
            Debug.LogWarning($"SoundManager: {field} is missing from the scene.");
            return false;
        }
        return true;
    }

    private static bool IsEmpty(SoundManager? manager) => manager == null || manager.IsDestroyed;
}
