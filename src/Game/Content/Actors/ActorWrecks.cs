using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Game.Actors;
using Tovrin.Game.Content.GamePlay;

namespace Tovrin.Game.Content.Actors;

/// <summary>
/// Gives the city's actors what the eye beam does to them and how they are counted, as each actor is
/// built: wrecks, burnt bodies, the traffic clean-up, the armed enemies' death count and the tutorial car's parking.
/// </summary>
public static class ActorWrecks
{
    /// <summary>The part of a passer-by whose visibility keeps him in the street: his chest, drawn at every distance.</summary>
    public const string PersonBodyPart = "Chest";

    /// <summary>A traffic or patrol car, tagged "Car": blown up by the beam into a burning car, and cleared away far behind.</summary>
    public static void TrafficCar(GameObject car)
    {
        var actor = car.AddComponent<DestroyActor>();
        actor.vehicle = true;
        actor.myRoot = car;
        actor.myBody = Part(car, "Body");
        actor.explodedBody = Resources.Load(GamePlayTemplates.BurningCar);
    }

    /// <summary>A passer-by of the traffic spawner: cleared away far behind.</summary>
    public static void Pedestrian(GameObject person)
    {
        var actor = person.AddComponent<DestroyActor>();
        actor.human = true;
        actor.myRoot = person;
        actor.myBody = Part(person, PersonBodyPart);
    }

    /// <summary>A gang car or the armoured truck, tagged "GangsterCar".</summary>
    public static void GangCar(GameObject car) =>
        (car.GetComponent<WayPointsMovement>() ?? car.AddComponent<WayPointsMovement>()).explodedBody = Resources.Load(GamePlayTemplates.BurningCar);

    /// <summary>The mission helicopter, tagged "Helicopter".</summary>
    public static void Helicopter(GameObject helicopter) =>
        (helicopter.GetComponent<HelicopterMoving>() ?? helicopter.AddComponent<HelicopterMoving>()).FiredBody = Resources.Load(GamePlayTemplates.HelicopterWreck);

    /// <summary>A mission person tagged "Enemy" (named "Enemy" or "EnemyWalking"): the thief, the killer, the terrorist, the wanted man, the gangsters.</summary>
    public static void Person(GameObject person) =>
        person.AddComponent<DestroyHuman>().FiredBody = Resources.Load(GamePlayTemplates.BurntPerson);

    /// <summary>An armed enemy of the character kit (after <see cref="Person"/>): shot dead, a wanted one counts.</summary>
    public static void ArmedEnemy(GameObject enemy) => enemy.AddComponent<EnemyDeathCount>();

    /// <summary>The tutorial's car, named "PlayerCar": parked in the bay, it ends the tutorial.</summary>
    public static void TutorialCar(GameObject car) => car.AddComponent<PlayerCar>();

    /// <summary>The live renderer of that name under the actor (a car's folded body replaces parts still being removed).</summary>
    private static Renderer? Part(GameObject actor, string name)
    {
        foreach (var renderer in actor.GetComponentsInChildren<Renderer>(includeInactive: true))
            if (renderer.name == name && !renderer.gameObject.IsDestroyed) return renderer;
        Debug.Log($"ActorWrecks: '{actor.name}' has no part named {name}; it is cleared away as if unseen");
        return null;
    }
}
