using Tovrin.Engine;
using Tovrin.Game.Audio;

namespace Tovrin.Game.Content.Audio;

/// <summary>
/// Builds the "SoundManager" object a scene carries: the menu and mission music loops (inactive
/// until the game starts them), the effects channel, and the mixer "MasterMixer" with its "Music"
/// and "Game" groups, all wired into the <see cref="SoundManager"/>.
/// </summary>
public static class SoundRig
{
    public const string MixerName = "MasterMixer";
    public const string MusicGroup = "Music";
    public const string GameGroup = "Game";
    public const string MusicLevel = "musicVolume";
    public const string GameLevel = "gameSound";

    public static GameObject Create()
    {
        var sounds = SoundBank.Shared;
        var mixer = new AudioMixer(MixerName);
        var music = mixer.CreateGroup(MusicGroup, MusicLevel);
        var game = mixer.CreateGroup(GameGroup, GameLevel);

        var root = new GameObject("SoundManager");
        var manager = root.AddComponent<SoundManager>();
        manager.MusicVolume = music;
        manager.GameSound = game;
        manager.MainBackgroundLoop = MusicLoop(root, "MainBackgroundLoop", sounds.MenuMusic, music);
        manager.GamePlayLoop = MusicLoop(root, "GamePlayLoop", sounds.MissionMusic, music);
        manager.SoundEffects = EffectsChannel(root, game);
        manager.ButtonClick = sounds.ButtonClick;
        manager.EyeFireSound = sounds.EyeBeamLoop;
        manager.FailureClip = sounds.Failure;
        manager.SuccessClip = sounds.Success;
        manager.CharacterTransformationSound = sounds.Transformation;
        manager.RopeThrowSound = sounds.RopeThrow;
        manager.Scream = sounds.Scream;
        manager.GunShotSound = sounds.GunShot;
        manager.ExplosionSound = sounds.Explosion;
        return root;
    }

    // A loop plays exactly while its object is active; the object starts inactive and the sound
    // manager switches it on. It is switched off before its source is added, so nothing plays early.
    private static AudioSource MusicLoop(GameObject root, string name, AudioClip clip, AudioMixerGroup group)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = true;
        source.playOnAwake = true;
        source.outputAudioMixerGroup = group;
        return source;
    }

    private static AudioSource EffectsChannel(GameObject root, AudioMixerGroup group)
    {
        var go = new GameObject("SoundEffects");
        go.transform.SetParent(root.transform, false);
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.outputAudioMixerGroup = group;
        return source;
    }
}
