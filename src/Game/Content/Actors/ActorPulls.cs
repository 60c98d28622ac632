using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Game.Actors;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Content.Actors;

/// <summary>
/// Gives the city's moving actors their own movement and their answer to the rope, as each actor is
/// built: traffic cars, gang cars on their routes, the mission helicopter.
/// </summary>
/// <remarks>
/// The rope's blast and throw are fixed impulses, so each body's mass decides how the yank looks:
/// the blast lifts it at strength / mass and the throw sends it at distance × factor / mass, so it
/// reaches the hero's spot after mass / factor seconds, wherever it started, and it is back on the
/// ground after 2 × strength / (mass × g). The masses below make the two agree with a little to
/// spare, so the body comes down a few metres short of the hero rather than on him.
/// </remarks>
public static class ActorPulls
{
    /// <summary>Traffic car: a low, quick yank (the throw is ten times the gang car's).</summary>
    public const float TrafficCarMass = 4900f;
    /// <summary>Gang car or truck: a high arc of about two seconds.</summary>
    public const float GangCarMass = 1100f;
    public const float HelicopterMass = 1100f;
    /// <summary>Metres a second a gang car or the truck drives its route: town driving, slow enough to catch on foot.</summary>
    public const float GangCarSpeed = 8f;
    /// <summary>Slowing in m/s² of a thrown traffic car sliding along its nose: its wheels are locked.</summary>
    public const float ThrownCarBraking = 9f;
    /// <summary>A thrown car kills a gangster it crashes into (they have 80).</summary>
    public const float CrashDamage = 100f;

    private static readonly string[] CrashTags = ["Enemy"];

    /// <summary>A traffic or patrol car, tagged "Car", driven by its AI driver.</summary>
    public static void TrafficCar(GameObject car)
    {
        SetMass(car, TrafficCarMass);
        var controls = car.GetComponent<CarController>();
        if (controls != null) controls.parkedBraking = ThrownCarBraking;
        car.AddComponent<MoveTowardsPlayer>();
        Crashes(car);
        WholeCarAnswers(car);
    }

    /// <summary>A gang car or the armoured truck, tagged "GangsterCar", at the start of <paramref name="route"/> (its children are the points, in order).</summary>
    public static void GangCar(GameObject car, GameObject route)
    {
        SetMass(car, GangCarMass);
        var mover = car.AddComponent<WayPointsMovement>();
        var points = route.transform.childCount;
        mover.waypoint = new Transform[points];
        for (int i = 0; i < points; i++) mover.waypoint[i] = route.transform.GetChild(i);
        mover.Tires = car.GetComponentsInChildren<WheelSpin>().ToArray();
        mover.patrolSpeed = GangCarSpeed;
        Crashes(car);
        WholeCarAnswers(car);
    }

    /// <summary>The mission helicopter, tagged "Helicopter", on its pad.</summary>
    public static void Helicopter(GameObject helicopter)
    {
        SetMass(helicopter, HelicopterMass);
        helicopter.AddComponent<HelicopterMoving>();
    }

    private static void SetMass(GameObject actor, float mass)
    {
        var body = actor.GetComponent<Rigidbody>() ?? actor.AddComponent<Rigidbody>();
        body.mass = mass;
    }

    /// <summary>The balls the wheels ride on carry the car's tag, so a rope or a beam that meets a wheel meets the car.</summary>
    private static void WholeCarAnswers(GameObject car)
    {
        foreach (var part in car.GetComponentsInChildren<Collider>(includeInactive: true)) part.gameObject.tag = car.tag;
    }

    private static void Crashes(GameObject car)
    {
        var crash = car.AddComponent<ContactDamage>();
        crash.damageTags = CrashTags;
        crash.damage = CrashDamage;
    }
}
