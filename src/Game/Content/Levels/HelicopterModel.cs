/*
 * Assembles the helicopter under one root that holds the kinematic body and the collider, so
 * moving the root carries everything with it. Build places the fixed parts directly and calls
 * Rotor for the main and tail rotors, each of which gets its own hub object with a Spin, so the
 * blades turn without turning the fuselage.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;

namespace Tovrin.Game.Content.Levels;

/// <summary>
/// The criminals' helicopter from primitives: a dark rounded body with a glass nose, a tail boom
/// with its fin and tail rotor, skids, and a main rotor that turns. Tagged "Helicopter", with its
/// collider and a kinematic body on the root; nose along −Z, skids on the ground at its origin.
/// </summary>
internal static class HelicopterModel
{
    public const string Tag = "Helicopter";

    public static GameObject Build(string name)
    {
        var parts = TruckParts.Shared;
        var heli = new GameObject(name) { tag = Tag };
        heli.AddComponent<Rigidbody>().isKinematic = true;
        var box = heli.AddComponent<BoxCollider>();
        // Centred 1.2 m behind the origin to take in the tail boom: it runs from z −3.55 to 5.95
        // and from height 0.1 to 3.3, just under the main rotor at 3.38.
        box.size = new Vector3(3f, 3.2f, 9.5f);
        box.center = new Vector3(0f, 1.7f, 1.2f);
        var t = heli.transform;
        SceneBits.Part(t, "Body", parts.Ball, parts.HeliPaint, new Vector3(0f, 1.75f, 0f), new Vector3(1.5f, 1.35f, 2.5f));
        SceneBits.Part(t, "Canopy", parts.Ball, parts.Glass, new Vector3(0f, 1.95f, -1.35f), new Vector3(1.15f, 0.95f, 1.3f));
        SceneBits.Part(t, "Stripe", parts.Cube, parts.HeliStripe, new Vector3(0f, 1.45f, 0.2f), new Vector3(3.02f, 0.22f, 3.2f));
        SceneBits.Part(t, "TailBoom", parts.Cube, parts.HeliPaint, new Vector3(0f, 2.05f, 4.3f), new Vector3(0.38f, 0.38f, 4.6f));
        SceneBits.Part(t, "TailFin", parts.Cube, parts.HeliStripe, new Vector3(0f, 2.75f, 6.45f), new Vector3(0.1f, 1.3f, 0.8f));
        for (int side = -1; side <= 1; side += 2)
        {
            // Scale acts along the rod's own axes before the turn, so the long Y scale ends up
            // running fore and aft.
            SceneBits.Part(t, "Skid", parts.Rod, parts.Rotor, new Vector3(side * 0.95f, 0.08f, 0f), new Vector3(0.06f, 3.4f, 0.06f), Mathx.Euler(90f, 0f, 0f));
            // The tilt changes sign with the side, so both struts splay outwards: the foot moves
            // from x 0.8 to about 0.94, over the skid at 0.95.
            SceneBits.Part(t, "Strut", parts.Cube, parts.Rotor, new Vector3(side * 0.8f, 0.5f, -0.8f), new Vector3(0.08f, 0.8f, 0.08f), Mathx.Euler(0f, 0f, side * 20f));
            SceneBits.Part(t, "Strut", parts.Cube, parts.Rotor, new Vector3(side * 0.8f, 0.5f, 0.8f), new Vector3(0.08f, 0.8f, 0.08f), Mathx.Euler(0f, 0f, side * 20f));
        }
        SceneBits.Part(t, "Mast", parts.Rod, parts.Rotor, new Vector3(0f, 3.15f, 0f), new Vector3(0.12f, 0.4f, 0.12f));
        Rotor(t, "MainRotor", new Vector3(0f, 3.38f, 0f), Vector3.UnitY, 5.2f, 260f);
        // The hub sits 0.28 m to the side, which keeps the blades clear of the boom, whose side is
        // at 0.19, and of the thinner fin.
        Rotor(t, "TailRotor", new Vector3(0.28f, 2.7f, 6.5f), Vector3.UnitX, 0.8f, 900f);
        return heli;
    }

    /// <summary>Two crossed blades turning about <paramref name="axis"/> (local).</summary>
    private static Transform Rotor(Transform heli, string name, Vector3 hub, Vector3 axis, float radius, float degreesPerSecond)
    {
        var parts = TruckParts.Shared;
        var rotor = SceneBits.Child(heli, name, hub);
        var spin = rotor.AddComponent<Spin>();
        spin.axis = axis;
        spin.degreesPerSecond = degreesPerSecond;
        // Only the exact Y axis gives flat blades. Every other axis gives blades lying in the YZ
        // plane, which suits X alone, so another axis would need its own case here.
        bool vertical = axis == Vector3.UnitY;
        var along = vertical ? new Vector3(0.32f, 0.05f, radius * 2f) : new Vector3(0.05f, radius * 2f, 0.16f);
        var across = vertical ? new Vector3(radius * 2f, 0.05f, 0.32f) : new Vector3(0.05f, 0.16f, radius * 2f);
        // Each blade is centred on the hub and spans the whole diameter, so radius 5.2 gives two
        // bars 10.4 m long and four arms.
        SceneBits.Part(rotor.transform, "Blade", parts.Cube, parts.Rotor, Vector3.Zero, along);
        SceneBits.Part(rotor.transform, "Blade", parts.Cube, parts.Rotor, Vector3.Zero, across);
        return rotor.transform;
    }
}
