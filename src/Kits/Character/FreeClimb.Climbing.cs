using System.Collections;
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Physics;

namespace Tovrin.Kits.Character;

public sealed partial class FreeClimb
{
    /// <summary>Gap kept between his capsule and the face he holds.</summary>
    private const float WallGap = 0.05f;

    /// <summary>The longest a climb over the top may take before he is let go where he is.</summary>
    private const float ClimbOverSeconds = 2f;

    private bool climbingOver;
    // The climb over the top, stopped by itself when he lets go (a name would be looked up by reflection).
    private Sequence? climbOver;
    private Animator? animator;

    private void StartClimb(RaycastHit hit)
    {
        var c = Controller;
        isClimbing = true;
        climbingOver = false;
        wallNormal = FaceNormal(hit);
        c.motionHeld = true;
        c.isGrounded = false;
        FaceWall();
        HugWall(hit);
        ShowClimb(true);
        PlayerEnterClimb?.Invoke();
    }

    private void Climb(float dt)
    {
        var c = Controller;
        if (c.isDead) { LetGo(); return; }
        if (c.TakeJumpRequest())
        {
            LetGo();
            c.Launch(wallNormal * pushOffSpeed + new Vector3(0f, c.jumpSpeed * 0.7f, 0f));
            return;
        }

        var input = c.MovementInput;
        if (!float.IsFinite(input.X) || !float.IsFinite(input.Y)) input = Vector2.Zero;
        if (input.LengthSquared() > 1f) input = Vector2.Normalize(input);
        var right = new Vector3(wallNormal.Z, 0f, -wallNormal.X);
        var motion = (right * input.X * sideSpeed + Vector3.UnitY * input.Y * climbSpeed) * dt;
        var flags = c.characterController.Move(motion);
        if (input.Y < 0f && (flags & CollisionFlags.Below) != 0)
        {
            // Climbed down onto the ground: he stands there.
            LetGo();
            c.isGrounded = true;
            return;
        }

        if (FindFace(-wallNormal, out var hit))
        {
            wallNormal = FaceNormal(hit);
            FaceWall();
            HugWall(hit);
        }
        else if (input.Y > 0f && FindRoof(out var roof))
        {
            climbOver = StartSequence(ClimbOver, roof);
        }
        else
        {
            LetGo();   // moved past the side of the face: he drops
        }
    }

    /// <summary>The top of the face just above and beyond his hands, when the face ends there.</summary>
    private bool FindRoof(out Vector3 top)
    {
        var capsule = Controller.characterController;
        var above = transform.position + new Vector3(0f, capsule.height + 0.5f, 0f) - wallNormal * (capsule.radius * 2f + reach);
        top = default;
        if (!Physics.Raycast(above, -Vector3.UnitY, capsule.height + 0.5f, out var hit) || hit.normal.Y < 0.7f) return false;
        top = hit.point;
        return true;
    }

    /// <summary>Up until his feet clear the top, then forward onto it.</summary>
    private IEnumerator ClimbOver(Vector3 top)
    {
        climbingOver = true;
        var c = Controller;
        float spent = 0f;
        while (transform.position.Y < top.Y + 0.05f && spent < ClimbOverSeconds)
        {
            float dt = Time.deltaTime;
            spent += dt;
            c.characterController.Move(Vector3.UnitY * climbSpeed * 1.5f * dt);
            yield return null;
        }
        var inland = -wallNormal;
        var goal = top + inland * (c.characterController.radius + 0.1f);
        while (Vector3.Dot(goal - transform.position, inland) > 0f && spent < ClimbOverSeconds)
        {
            float dt = Time.deltaTime;
            spent += dt;
            c.characterController.Move(inland * climbSpeed * 1.5f * dt + new Vector3(0f, -0.01f, 0f));
            yield return null;
        }
        LetGo();
    }

    private void ShowClimb(bool on)
    {
        animator ??= GetComponentInChildren<Animator>(includeInactive: true);
        animator?.SetBool(CharacterParameters.Climb, on);
    }

    private void FaceWall() => transform.rotation = Mathx.LookRotation(-wallNormal);

    /// <summary>Keeps his capsule a hand's gap from the face he holds.</summary>
    private void HugWall(RaycastHit hit)
    {
        float gap = hit.distance - Controller.characterController.radius - WallGap;
        if (MathF.Abs(gap) > 0.005f) Controller.characterController.Move(-wallNormal * gap);
    }

    /// <summary>Ends the climb where he is; the controller moves him again from here.</summary>
    private void LetGo()
    {
        if (!isClimbing) return;
        isClimbing = false;
        climbingOver = false;
        StopSequence(climbOver);
        climbOver = null;
        sinceJump = float.PositiveInfinity;
        Controller.motionHeld = false;
        ShowClimb(false);
        PlayerExitClimb?.Invoke();
    }
}
