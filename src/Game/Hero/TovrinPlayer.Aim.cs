using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Game.Actors;
using Tovrin.Kits.Combat;

namespace Tovrin.Game.Hero;

public sealed partial class TovrinPlayer
{
    /// <summary>How far the beam reaches from the camera.</summary>
    public const float BeamReach = 100f;

    /// <summary>The blast of the beam on a loose prop, each frame it rests there: strength, radius and lift.</summary>
    public const float PropBlast = 200f, PropBlastRadius = 10f, PropBlastLift = 10f;

    /// <summary>The car the beam was last on, so "Car" is logged once as it lands there, not every frame it stays.</summary>
    private GameObject? carInBeam;

    /// <summary>Aims the beam where the camera looks and burns what it lands on; every frame while the beam is on.</summary>
    public void ThrowEyeFire()
    {
        if (ThirdPersonCamera == null) return;
        var view = ThirdPersonCamera.transform;
        // The camera can turn while the beam burns (a right drag): he turns with it, so the beam leaves his eyes.
        transform.rotation = AimRotation();
        KeepAimView();
        var fallback = EyeFireEndPoint != null ? EyeFireEndPoint.position : view.position + view.forward * BeamReach;
        EyeFireLine?.SetPosition(0, EyeFireStartPoint != null ? EyeFireStartPoint.position : transform.position);
        // The camera looks over the hero's head through his own capsule: the ray passes him by.
        if (!CombatRays.Cast(transform, view.position, view.forward, BeamReach, out var hit))
        {
            carInBeam = null;
            Land(fallback, fallback);
            return;
        }
        bool burns = Burn(hit);
        Land(burns ? hit.point : fallback, hit.point);
    }

    /// <summary>What the beam does to what it rests on, by its tag; false for what does not burn.</summary>
    private bool Burn(RaycastHit hit)
    {
        var target = hit.collider.gameObject;
        var tag = target.tag;
        if (tag != "Car" && tag != "GangsterCar") carInBeam = null;
        switch (tag)
        {
            case "Car":
                LogCar(target);
                target.GetComponentInParent<DestroyActor>()?.DestroyCar();
                return true;
            case "GangsterCar":
                LogCar(target);
                target.GetComponentInParent<WayPointsMovement>()?.DestroyCar();
                return true;
            case "Props":
                BlowAway(hit);
                return true;
            case "Enemy":
                target.GetComponent<DestroyHuman>()?.FireHuman();
                return true;
            case "Helicopter":
                target.GetComponent<HelicopterMoving>()?.FireHelicopter();
                return true;
            default:
                return false;
        }
    }

    private void LogCar(GameObject car)
    {
        if (carInBeam == car) return;
        carInBeam = car;
        Debug.Log("Car");
    }

    /// <summary>A prop the beam rests on falls free and is blasted up and away, again every frame.</summary>
    private static void BlowAway(RaycastHit hit)
    {
        var body = hit.rigidbody;
        if (body == null) return;
        body.isKinematic = false;
        body.useGravity = true;
        body.AddExplosionForce(PropBlast, hit.point, PropBlastRadius, PropBlastLift, ForceMode.Impulse);
    }

    private void Land(Vector3 beamEnd, Vector3 flare)
    {
        EyeFireLine?.SetPosition(1, beamEnd);
        if (RedFlare != null) RedFlare.position = flare;
    }
}
