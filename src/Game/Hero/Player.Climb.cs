using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.Mission;

namespace Tovrin.Game.Hero;

public sealed partial class Player
{
    /// <summary>The flight ends once the hero is nearer the anchor than this.</summary>
    public const float ArrivalDistance = 1f;

    /// <summary>How far the arrival lifts the hero, so he lands on the edge he flew to rather than below it.</summary>
    public const float ArrivalLift = 1f;

    /// <summary>The rope has the hero: the controller's own motion and gravity are held while the rope carries him.</summary>
    private bool carrying;

    /// <summary>The rope has taken the hero to the anchor: throw, flight and coil all start him here.</summary>
    private void FlyTo(Vector3 anchor, Vector3 face)
    {
        anchorNormal = face;
        PlayerAnimator?.SetBool(CanFlyParameter, true);
        HideSpiralRope();
        BuildingTargetPosition = anchor;
        DrawRope(anchor);
        SetRope = true;
        PlayUI.Instance?.DecreaseRopeThrowCount();
    }

    /// <summary>One physics step of the flight: straight at the anchor at <see cref="Force"/> metres a second, landing on arrival.</summary>
    private void Carry(float dt)
    {
        var controller = Controller;
        if (controller == null) return;
        if (!controller.motionHeld)
        {
            controller.motionHeld = true;
            carrying = true;
        }
        controller.isGrounded = true;
        var hero = controller.transform;
        hero.position = Mathx.MoveTowards(hero.position, BuildingTargetPosition, Force * dt);
        Distance = Vector3.Distance(hero.position, BuildingTargetPosition);
        DrawRope(BuildingTargetPosition);
        if (Distance > 1e-4f) hero.LookAt(BuildingTargetPosition);
        if (Distance < ArrivalDistance) Arrive();
        else ShowFlight(true);
    }

    /// <summary>He stands at the anchor, upright, facing where the camera looked when the rope flew, and the rope is free.</summary>
    private void Arrive()
    {
        var controller = Controller!;
        controller.isGrounded = true;
        var hero = controller.transform;
        hero.rotation = CameraTargetRotation;
        hero.position += new Vector3(0f, ArrivalLift, 0f);
        Settle(hero);
        PlayerAnimator?.SetBool(ThrowRopeParameter, false);
        PlayerAnimator?.SetBool(CanFlyParameter, false);
        SetRope = false;
        ClearRope();
        controller.MovementInput = controller.MovementInput with { Y = 1f };
        ShowFlight(false);
        Release();
        RopeButtonCanClick = true;
    }

    /// <summary>The controller moves him again (a flight ended, or a held rope let go).</summary>
    private void Release()
    {
        if (!carrying) return;
        carrying = false;
        if (Controller is { } controller) controller.motionHeld = false;
    }

    private void ShowFlight(bool on)
    {
        if (blur != null) blur.enabled = on;
        if (SpeedEffect != null && SpeedEffect.activeSelf != on) SpeedEffect.SetActive(on);
    }
}
