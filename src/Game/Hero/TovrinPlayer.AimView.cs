using System.Numerics;

namespace Tovrin.Game.Hero;

public sealed partial class TovrinPlayer
{
    /// <summary>
    /// Metres the camera's orbit point moves to the right and up while the beam burns, so the spot
    /// it lands on, the middle of the view, is not hidden behind the hero's head.
    /// </summary>
    public Vector2 AimShoulder = new(0.8f, 0.35f);

    private ShoulderView? shoulderView;

    private void FindFollow() => shoulderView = ThirdPersonCamera?.GetComponent<ShoulderView>();

    /// <summary>The camera slides over the hero's right shoulder as it follows, and keeps there as it turns.</summary>
    private void KeepAimView() => shoulderView?.Hold(ShoulderAsk.Beam, AimShoulder);

    private void EndAimView() => shoulderView?.Let(ShoulderAsk.Beam);
}
