using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Hero;

/// <summary>
/// A camera that circles its target by itself, slowly, and follows the finger's horizontal drag
/// when allowed, zooming in a little while held and back out when let go.
/// </summary>
public sealed class CameraRotation : Behaviour
{
    /// <summary>The field of view at rest, and the one a held finger eases towards.</summary>
    public const float WideView = 55f, CloseView = 40f;

    /// <summary>The steadiest drag that counts, either way, in units of the "Mouse X" axis.</summary>
    public const float MaxDrag = 2f;

    /// <summary>Degrees per frame per unit of drag; a hundredth of it is the turn at rest.</summary>
    public float cameraRotateSpeed = 5f;
    public Transform? vehicleRoot;
    /// <summary>The turn in degrees this frame.</summary>
    public float x;
    /// <summary>Freezes the camera where it is.</summary>
    public bool IsCameraStop;
    /// <summary>Lets a held finger steer the turn.</summary>
    public bool CanRotate;

    protected override void Update()
    {
        if (IsCameraStop) return;
        float dt = Time.deltaTime;
        var view = Camera.main;
        if (!Input.GetMouseButton(0))
        {
            x = Mathx.Lerp(x, cameraRotateSpeed * 0.01f, dt * 5f);
            if (view != null) view.fieldOfView = Mathx.Lerp(view.fieldOfView, WideView, dt);
        }
        else if (CanRotate)
        {
            float drag = Math.Clamp(Input.GetAxis("Mouse X"), -MaxDrag, MaxDrag);
            x = Mathx.Lerp(x, drag * cameraRotateSpeed, dt * 5f);
            if (view != null) view.fieldOfView = Mathx.Lerp(Math.Clamp(view.fieldOfView, CloseView, WideView), CloseView, dt);
        }
        if (vehicleRoot != null) Orbit(vehicleRoot.position);
    }

    /// <summary>
    /// Turns the camera by <see cref="x"/> degrees about the upright through <paramref name="centre"/>
    /// and faces it. A positive turn goes clockwise seen from above, as the gameplay camera turns for a
    /// drag to the right, so the view follows the finger.
    /// </summary>
    private void Orbit(Vector3 centre)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -x * Mathx.Deg2Rad);
        transform.position = centre + Vector3.Transform(transform.position - centre, turn);
        transform.LookAt(centre);
    }
}
