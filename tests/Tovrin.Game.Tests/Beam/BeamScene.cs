using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.Content.Levels;
using Tovrin.Game.Hero;
using Tovrin.Game.Tests.Controls;
using Tovrin.Kits.Character;

namespace Tovrin.Game.Tests.Beam;

/// <summary>The real game scene with the civilian turned into the hero, his beam on the E key, and what the beam shows and sounds.</summary>
public sealed class BeamScene : IDisposable
{
    /// <summary>A career mission hands over to the player about 7 seconds in.</summary>
    private const float CareerHandOver = 7.2f;

    private int soundMark;

    /// <param name="career">Waits for a career mission's hand-over before the transformation.</param>
    /// <param name="beforeTransform">Changes the scene while the hero has not woken yet.</param>
    public BeamScene(GamePlayLaunch launch, bool career = false, Action<ControlsScene>? beforeTransform = null)
    {
        Controls = new ControlsScene(launch);
        if (career) Game.Advance(CareerHandOver);
        beforeTransform?.Invoke(Controls);
        Controls.Transform();
        MarkSounds();
    }

    public ControlsScene Controls { get; }

    public HeadlessHost Game => Controls.Game;

    public TovrinPlayer Powers => TovrinPlayer.Instance!;

    public GameObject Hero => Controls.Hero;

    public ThirdPersonController Body => Hero.GetComponent<ThirdPersonController>()!;

    public Transform View => Powers.ThirdPersonCamera!.transform;

    public void Press() => Game.Input.Scripted.Press(Key.E);

    public void Release() => Game.Input.Scripted.Release(Key.E);

    /// <summary>A fresh press of the beam's key: released for a frame, then held.</summary>
    public void PressAgain()
    {
        Release();
        Game.Advance(1f / 60);
        Press();
        Game.Advance(1f / 60);
    }

    /// <summary>Everything the beam shows while it burns, and only then: the line, the flare, the flags, the hidden drag area, the looping hum.</summary>
    public bool BeamShows()
    {
        var p = Powers;
        bool hum = Tovrin.Game.Audio.SoundManager.Instance is { SoundEffects: { isPlaying: true, loop: true } effects } sounds && effects.clip == sounds.EyeFireSound;
        bool shown = p.IsEyeFiring && p.IsSetEyeFire && p.EyeFire!.activeSelf && p.RedFlare!.gameObject.activeSelf
            && p.DragCamera!.transform.localScale == Vector3.Zero && hum;
        bool hidden = !p.IsEyeFiring && !p.IsSetEyeFire && !p.EyeFire!.activeSelf && !p.RedFlare!.gameObject.activeSelf
            && p.DragCamera!.transform.localScale == Vector3.One && !hum;
        Assert.True(shown || hidden, "the beam is either wholly on or wholly off");
        return shown;
    }

    /// <summary>The clips started since the last mark (or since the hero appeared).</summary>
    public List<string> SoundsPlayed()
    {
        var events = ((SilentAudioBackend)AudioSystem.Current!.Backend).Events;
        var names = new List<string>();
        for (int i = soundMark; i < events.Count; i++)
            if (events[i].Kind is AudioEventKind.Play or AudioEventKind.OneShot) names.Add(events[i].ClipName);
        return names;
    }

    public void MarkSounds() => soundMark = ((SilentAudioBackend)AudioSystem.Current!.Backend).Events.Count;

    /// <summary>Puts the hero's feet at <paramref name="feet"/> and lets the physics see him there.</summary>
    public void PutHeroAt(Vector3 feet)
    {
        Hero.transform.position = feet;
        Game.Advance(0.1f);
    }

    public void Dispose() => Controls.Dispose();
}
