using System.Numerics;
using Tovrin.Kits.Character;

namespace Tovrin.Game.Hero;

public sealed partial class TovrinPlayer
{
    /// <summary>
    /// Metres the camera's pivot moves to the right and up while the beam burns. The gameplay camera
    /// looks at the back of the hero's head, so without it the spot the beam lands on, the middle of
    /// the view, would be hidden behind him.
    /// </summary>
    public Vector2 AimShoulder = new(0.8f, 0.35f);

    private ThirdPersonCamera? follow;
    private Vector3 restPivot;
    private bool aimView;

    /// <summary>The camera slides over the hero's right shoulder (its pivot eases there as it follows).</summary>
    private void StartAimView()
    {
        follow ??= ThirdPersonCamera?.GetComponent<ThirdPersonCamera>();
        if (follow == null || aimView) return;
        restPivot = follow.pivotOffset;
        aimView = true;
        KeepAimView();
    }

    /// <summary>The shoulder follows the camera's heading as it turns.</summary>
    private void KeepAimView()
    {
        if (!aimView || follow == null) return;
        var right = follow.transform.right;
        var flat = new Vector3(right.X, 0f, right.Z);
        if (flat.LengthSquared() > 1e-6f) flat = Vector3.Normalize(flat);
        follow.pivotOffset = restPivot + flat * AimShoulder.X + Vector3.UnitY * AimShoulder.Y;
    }

    private void EndAimView()
    {
        if (!aimView) return;
        aimView = false;
        if (follow != null) follow.pivotOffset = restPivot;
    }
}
