using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.Audio;

namespace Tovrin.Game.Hero;

public sealed partial class TovrinPlayer
{
    /// <summary>The eye-beam button pressed: the beam starts when the hero stands free and has stamina.</summary>
    public void EnableEyeFire()
    {
        if (!MayFire()) return;
        CameraTargetRotation = AimRotation();
        transform.rotation = CameraTargetRotation;
        SetActive(EyeFire, true);
        IsSetEyeFire = true;
        if (RedFlare != null) RedFlare.gameObject.SetActive(true);
        IsEyeFiring = true;
        // He stands still while the beam burns; the stick's gate keeps it so.
        if (controller != null) controller.MovementInput = Vector2.Zero;
        SoundManager.Instance?.StartEyesFireSound();
        if (DragCamera != null) DragCamera.transform.localScale = Vector3.Zero;
        KeepAimView();
    }

    /// <summary>The beam stops (the button let go, or the stamina gone); harmless when it is off.</summary>
    public void DisableEyeFire()
    {
        SetActive(EyeFire, false);
        IsSetEyeFire = false;
        if (RedFlare != null) RedFlare.gameObject.SetActive(false);
        IsEyeFiring = false;
        SoundManager.Instance?.StopEyesFireSound();
        if (DragCamera != null) DragCamera.transform.localScale = Vector3.One;
        EndAimView();
    }

    /// <summary>The beam may burn while the hero has stamina; with none left it goes out, every frame.</summary>
    public void CheckStaminaStatus()
    {
        if (controller != null && controller.currentStamina > 0f)
        {
            CanThrowFire = true;
            return;
        }
        CanThrowFire = false;
        DisableEyeFire();
    }

    /// <summary>Not on a wall, on the ground, the rope neither flying him nor out, and stamina left.</summary>
    private bool MayFire()
    {
        if (IsInclimb || controller is not { isGrounded: true }) return false;
        var rope = Player.Instance;
        if (rope != null && (rope.SetRope || !rope.RopeButtonCanClick)) return false;
        return CanThrowFire;
    }

    /// <summary>Facing the camera's heading: the hero's eyes then look where the beam goes.</summary>
    private Quaternion AimRotation() =>
        ThirdPersonCamera == null ? transform.rotation : HeroControlRules.AimFacing(ThirdPersonCamera.transform);

    private static void SetActive(GameObject? target, bool active)
    {
        if (target != null) target.SetActive(active);
    }
}
