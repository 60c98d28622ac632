using Tovrin.Engine;
using Tovrin.Game.Audio;

namespace Tovrin.Game.Tests.Audio;

/// <summary>A component that asks for the sound manager as it wakes, as the game's menus do.</summary>
public sealed class SoundAsker : Behaviour
{
    public SoundManager? Found { get; private set; }

    protected override void Awake() => Found = SoundManager.Instance;
}
