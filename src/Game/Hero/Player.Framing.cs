using System.Numerics;

namespace Tovrin.Game.Hero;

public sealed partial class Player
{
    /// <summary>
    /// Metres the view moves to the right of the hero and up while his rope is out. The camera aims
    /// through his head, so a coil or a rope running to where it aimed would hide behind him; from
    /// beside his shoulder the coil shows shooting out and the rope running taut from his hand.
    /// </summary>
    public Vector2 RopeFraming = new(1.2f, 0.6f);

    private ShoulderView? shoulderView;
    private bool ropeDrawn;

    private void FindOrbit() => shoulderView = GetComponent<ShoulderView>();

    /// <summary>The view beside the hero while the coil flies, the rope is drawn or he flies along it.</summary>
    private void FrameRope()
    {
        if (shoulderView == null) return;
        if (CanThrowRope || SetRope || ropeDrawn) shoulderView.Hold(ShoulderAsk.Rope, RopeFraming);
        else shoulderView.Let(ShoulderAsk.Rope);
    }
}
