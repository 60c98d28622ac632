using Tovrin.Engine;
using Tovrin.Game.Audio;
using Tovrin.Game.Content.Audio;

namespace Tovrin.Game.Tests.Audio;

/// <summary>
/// A game yard with a silent audio backend and a few scenes that carry the sound manager's rig.
/// "Menu" and "Game" each carry a rig; "Bare" carries nothing; "AskFirst" has an object asking for
/// the manager before the rig wakes.
/// </summary>
public sealed class SoundYard : IDisposable
{
    public const float FrameSeconds = GameYard.FrameSeconds;

    private readonly GameYard yard = new(
        ("Menu", () => SoundRig.Create()),
        ("Game", () =>
        {
            _ = new GameObject("Level");
            SoundRig.Create();
        }),
        ("Bare", () => { }),
        ("AskFirst", () =>
        {
            new GameObject("Asker").AddComponent<SoundAsker>();
            SoundRig.Create();
        }));

    public SoundYard() => Runtime.AddSystem(new AudioSystem(Silent));

    public GameRuntime Runtime => yard.Runtime;

    public SilentAudioBackend Silent { get; } = new();

    public SoundManager Manager => SoundManager.Instance ?? throw new InvalidOperationException("No sound manager.");

    public List<SilentVoice> Voices => Silent.ActiveVoices();

    public IReadOnlyList<AudioEvent> Events => Silent.Events;

    /// <summary>The log lines written since the last scene load (or since the yard was set up).</summary>
    public IReadOnlyList<string> Log => yard.Log;

    public double GameTime => Runtime.Clock.GameTime;

    /// <summary>Loads a scene and runs its first frame (so the sound manager has started).</summary>
    public void Load(string scene)
    {
        yard.Load(scene, frames: 1);
        yard.MarkLog();
    }

    public void Frame() => yard.Frame();

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void Advance(float seconds) => yard.Frames((int)MathF.Ceiling(seconds / FrameSeconds - 1e-3f));

    public void Dispose() => yard.Dispose();
}
