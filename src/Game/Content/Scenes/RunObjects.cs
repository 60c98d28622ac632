using Tovrin.Game.Content.Audio;
using Tovrin.Game.Services;
using Tovrin.Game.State;

namespace Tovrin.Game.Content.Scenes;

/// <summary>
/// The objects that live for the whole run: the game state, the sound owner, the ad facade and the ad networks. Every scene builds
/// them, so any scene can be opened directly; where they already live, the new copies remove themselves.
/// </summary>
public static class RunObjects
{
    public static void Create()
    {
        GameManagerObject.Create();
        SoundRig.Create();
        AdsLoader.Create();
        AdNetworks.Create();
    }
}
