using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Game.Mission;

namespace Tovrin.Game.Actors;

/// <summary>
/// On the tutorial's car: driving it into the parking bay (a trigger tagged "Parking") ends the
/// tutorial. The car's own colliders meet the bay's trigger, so the car needs no trigger of its own.
/// </summary>
public sealed class PlayerCar : Behaviour
{
    public const string ParkingTag = "Parking";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(ParkingTag)) PlayUI.Instance?.SetTutorialComplete();
    }
}
