/*
 * Builds the truck as one root object that carries the Rigidbody and a single box collider, with
 * the visible pieces hung under it as children. GangCars.Truck passes the result on to be placed
 * on a route, where this same body is found again and made kinematic.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;

namespace Tovrin.Game.Content.Levels;

/// <summary>The weapons truck: a cab and a riveted armoured box on six wheels, nose along −Z, wheels on the ground at its origin.</summary>
internal static class ArmouredTruck
{
    public static GameObject Build(string name)
    {
        var parts = TruckParts.Shared;
        var cube = LevelParts.Shared.Cube;
        var truck = new GameObject(name);
        var body = truck.AddComponent<Rigidbody>();
        body.mass = 9000f;
        var box = truck.AddComponent<BoxCollider>();
        // With the centre at 1.9 this spans heights 0.4 to 3.4, so the solid box stays clear of
        // the ground while the wheels reach down to it.
        box.size = new Vector3(2.5f, 3f, 8f);
        box.center = new Vector3(0f, 1.9f, 0f);
        var t = truck.transform;
        SceneBits.Part(t, "Chassis", cube, parts.Trim, new Vector3(0f, 0.75f, 0f), new Vector3(2.3f, 0.4f, 7.8f));
        SceneBits.Part(t, "Cab", cube, parts.Armour, new Vector3(0f, 1.9f, -2.75f), new Vector3(2.4f, 1.9f, 2.2f));
        SceneBits.Part(t, "Windscreen", cube, parts.Glass, new Vector3(0f, 2.3f, -3.86f), new Vector3(2.1f, 0.7f, 0.05f));
        SceneBits.Part(t, "CargoBox", cube, parts.Armour, new Vector3(0f, 2.3f, 1.05f), new Vector3(2.5f, 2.7f, 5.3f));
        // The bands sit at z −0.75, 1.05 and 2.85, and stand 0.03 proud of the box all round so
        // that their faces don't coincide with its own.
        for (int i = -1; i <= 1; i++)
        {
            // Steel bands round the box, and a hazard stripe along each side.
            SceneBits.Part(t, "Band", cube, parts.Trim, new Vector3(0f, 2.3f, 1.05f + i * 1.8f), new Vector3(2.56f, 2.76f, 0.16f));
        }
        for (int side = -1; side <= 1; side += 2)
            SceneBits.Part(t, "Stripe", cube, parts.Hazard, new Vector3(side * 1.26f, 1.35f, 1.05f), new Vector3(0.04f, 0.22f, 5.3f));
        // One axle in front and two behind; the 90° roll lays the wheel mesh's Y axis across the
        // truck.
        foreach (float z in (ReadOnlySpan<float>)[-2.7f, 1.2f, 2.7f])
            for (int side = -1; side <= 1; side += 2)
                SceneBits.Part(t, "Wheel", parts.Wheel, parts.Tyre, new Vector3(side * 1.05f, 0.52f, z), rotation: Mathx.Euler(0f, 0f, 90f));
        SceneBits.Part(t, "Headlights", cube, parts.Lamp, new Vector3(0f, 1.3f, -3.86f), new Vector3(2f, 0.2f, 0.05f));
        return truck;
    }
}
