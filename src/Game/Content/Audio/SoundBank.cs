using Tovrin.Engine;

namespace Tovrin.Game.Content.Audio;

/// <summary>
/// Every sound of the game, synthesized once per process on first use and shared from then on
/// (clips are immutable, so every runtime and scene can use the same ones).
/// </summary>
public sealed class SoundBank
{
    private static readonly Lazy<SoundBank> shared = new(() => new SoundBank(), LazyThreadSafetyMode.ExecutionAndPublication);

    private SoundBank()
    {
        // The two music loops are most of the work; they are made on worker threads meanwhile.
        var menu = Task.Run(MenuTheme.Render);
        var mission = Task.Run(MissionTheme.Render);
        ButtonClick = Synth.Effect("ButtonClick", EffectSynth.ButtonClick(), 0.6f);
        Success = Synth.Effect("Success", EffectSynth.Success(), 0.7f);
        Scream = Synth.Effect("Scream", EffectSynth.Scream(), 0.8f);
        Failure = Synth.Effect("Failure", EffectSynth.Failure(), 0.75f);
        RopeThrow = Synth.Effect("RopeThrow", EffectSynth.RopeThrow(), 0.8f);
        Transformation = Synth.Effect("Transformation", EffectSynth.Transformation(), 0.85f);
        GunShot = Synth.Effect("GunShot", EffectSynth.GunShot(), 0.8f);
        Explosion = Synth.Effect("Explosion", EffectSynth.Explosion(), 0.9f);
        EyeBeamLoop = Synth.Loop("EyeBeamLoop", EffectSynth.EyeBeamLoop(), 0.5f);
        MenuMusic = Synth.Loop("MenuMusic", menu.Result, 0.6f);
        MissionMusic = Synth.Loop("MissionMusic", mission.Result, 0.6f);
    }

    public static SoundBank Shared => shared.Value;

    public AudioClip ButtonClick { get; }

    /// <summary>The checkpoint chime.</summary>
    public AudioClip Success { get; }

    public AudioClip Scream { get; }

    public AudioClip Failure { get; }

    public AudioClip RopeThrow { get; }

    public AudioClip Transformation { get; }

    /// <summary>One shot of a gun, the hero's or a gangster's.</summary>
    public AudioClip GunShot { get; }

    /// <summary>A car, a person or the helicopter blown up.</summary>
    public AudioClip Explosion { get; }

    /// <summary>Loops seamlessly while the eye beam fires.</summary>
    public AudioClip EyeBeamLoop { get; }

    /// <summary>Loops seamlessly in the menus.</summary>
    public AudioClip MenuMusic { get; }

    /// <summary>Loops seamlessly during missions.</summary>
    public AudioClip MissionMusic { get; }

    /// <summary>The clips that play once.</summary>
    public IReadOnlyList<AudioClip> Effects => [ButtonClick, Success, Scream, Failure, RopeThrow, Transformation, GunShot, Explosion];

    /// <summary>The clips that repeat end to start.</summary>
    public IReadOnlyList<AudioClip> Loops => [EyeBeamLoop, MenuMusic, MissionMusic];
}
