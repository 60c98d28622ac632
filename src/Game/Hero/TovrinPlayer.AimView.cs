using System.Numerics;

namespace Tovrin.Game.Hero;

public sealed partial class TovrinPlayer
{
    /// <summary>
    /// Metres the camera's orbit point moves to the right and up while the beam burns, so the spot
    /// it lands on, the middle of the view, is not hidden behind the hero's head.
    /// </summary>
    public Vector2 AimShoulder = new(0.8f, 0.35f);

    private Kits.Character.ThirdPersonCamera? follow;
    private Vector3 restPivot;
    private bool aimView;

    /// <summary>The orbit the hero is first seen from (he wakes at the transformation, before any ability moved it).</summary>
    private void FindFollow()
    {
        follow = ThirdPersonCamera?.GetComponent<Kits.Character.ThirdPersonCamera>();
        if (follow != null) restPivot = follow.pivotOffset;
    }

    /// <summary>The camera slides over the hero's right shoulder as it follows, and keeps there as it turns.</summary>
    private void KeepAimView()
    {
        if (follow == null) return;
        aimView = true;
        follow.pivotOffset = ShoulderView.Offset(transform, restPivot, AimShoulder, follow.transform.right);
    }

    private void EndAimView()
    {
        if (!aimView || follow == null) return;
        aimView = false;
        follow.pivotOffset = restPivot;
    }
}
