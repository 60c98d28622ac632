using Tovrin.Engine;

namespace Tovrin.Game.Content.Actors;

/// <summary>
/// Gives the city's actors what the eye beam does to them and how they are counted, as each actor is
/// built: wrecks, burnt bodies, the traffic clean-up, the armed enemies' death count and the tutorial car's parking.
/// </summary>
public static class ActorWrecks
{
    /// <summary>A traffic or patrol car, tagged "Car".</summary>
    public static void TrafficCar(GameObject car)
    {
    }

    /// <summary>A passer-by of the traffic spawner.</summary>
    public static void Pedestrian(GameObject person)
    {
    }

    /// <summary>A gang car or the armoured truck, tagged "GangsterCar".</summary>
    public static void GangCar(GameObject car)
    {
    }

    /// <summary>The mission helicopter, tagged "Helicopter".</summary>
    public static void Helicopter(GameObject helicopter)
    {
    }

    /// <summary>A mission person tagged "Enemy" (named "Enemy" or "EnemyWalking"): the thief, the killer, the terrorist, the wanted man, the gangsters.</summary>
    public static void Person(GameObject person)
    {
    }

    /// <summary>An armed enemy of the character kit (after <see cref="Person"/>): shot dead, a wanted one counts.</summary>
    public static void ArmedEnemy(GameObject enemy)
    {
    }

    /// <summary>The tutorial's car, named "PlayerCar".</summary>
    public static void TutorialCar(GameObject car)
    {
    }
}
