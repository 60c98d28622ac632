using Tovrin.Engine;
using Tovrin.Engine.Animation;

namespace Tovrin.Game.Content.Gallery;

/// <summary>The rig yard's keys: Space flips the camera's "ZoomIn".</summary>
public sealed class RigYardControls : Behaviour
{
    public Animator? zoom;

    protected override void Update()
    {
        if (zoom != null && Input.GetKeyDown(Key.Space)) zoom.SetBool("ZoomIn", !zoom.GetBool("ZoomIn"));
    }
}
