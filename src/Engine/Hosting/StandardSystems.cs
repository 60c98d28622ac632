using Tovrin.Engine.Rendering;
using Tovrin.Engine.UI;

namespace Tovrin.Engine.Hosting;

/// <summary>
/// The runtime systems every host installs, in the order they take their turn in the frame. Both
/// hosts call this, so the windowed game and the headless one run the same frame.
/// </summary>
public static class StandardSystems
{
    public static void Install(GameRuntime runtime, IAudioBackend audio)
    {
        runtime.AddSystem(new UiSystem());
        runtime.AddSystem(new Tweening.TweenSystem());
        runtime.AddSystem(new AudioSystem(audio));
        runtime.AddSystem(new Physics.PhysicsSystem());
        runtime.AddSystem(new RenderSystem());
    }
}
