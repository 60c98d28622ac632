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
        runtime.AddSystem(new UiSystem());                  // pointer events, early in the frame
        runtime.AddSystem(new Physics.PhysicsSystem());     // each fixed step
        runtime.AddSystem(new Tweening.TweenSystem());      // after Update
        runtime.AddSystem(new AudioSystem(audio));          // end of frame
        runtime.AddSystem(new RenderSystem());              // end of frame: what the cameras saw
    }
}
