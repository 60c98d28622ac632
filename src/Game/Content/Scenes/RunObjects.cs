using Tovrin.Game.Content.Audio;
using Tovrin.Game.State;

namespace Tovrin.Game.Content.Scenes;

/// <summary>
/// The objects that live for the whole run: the game state and the sound owner. Every scene builds
/// them, so any scene can be opened directly; where they already live, the new copies remove themselves.
/// </summary>
public static class RunObjects
{
    public static void Create()
    {
        GameManagerObject.Create();
        SoundRig.Create();
    }
}
