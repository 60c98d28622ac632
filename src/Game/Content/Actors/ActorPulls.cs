using Tovrin.Engine;

namespace Tovrin.Game.Content.Actors;

/// <summary>
/// Gives the city's moving actors their own movement and their answer to the rope, as each actor is
/// built: traffic cars, gang cars on their routes, the mission helicopter.
/// </summary>
public static class ActorPulls
{
    /// <summary>A traffic or patrol car, tagged "Car", driven by its AI driver.</summary>
    public static void TrafficCar(GameObject car)
    {
    }

    /// <summary>A gang car or the armoured truck, tagged "GangsterCar", at the start of <paramref name="route"/> (its children are the points, in order).</summary>
    public static void GangCar(GameObject car, GameObject route)
    {
    }

    /// <summary>The mission helicopter, tagged "Helicopter", on its pad.</summary>
    public static void Helicopter(GameObject helicopter)
    {
    }
}
