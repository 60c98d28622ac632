/*
 * Keeps one cylinder mesh and a set of plain-coloured materials in a single instance that Shared
 * hands to its callers, so changing a material through one of these fields changes it for whatever
 * else was given that same material.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.Levels;

/// <summary>The armoured truck's meshes and paints, and the helicopter's paint, made once per running game.</summary>
internal sealed class TruckParts
{
    private static readonly RuntimeLocal<TruckParts> shared = new();

    /// <summary>
    /// The first read finds the slot null, builds the set and stores it; later reads return that
    /// instance while the slot holds it.
    /// </summary>
    public static TruckParts Shared => shared.Value ??= new TruckParts();

    public readonly Mesh Wheel = Mesh.Cylinder(0.52f, 0.42f);

    public readonly Material Armour = new(new Vector4(0.27f, 0.31f, 0.24f, 1f)) { name = "TruckArmour" };
    public readonly Material Trim = new(new Vector4(0.16f, 0.17f, 0.18f, 1f)) { name = "TruckTrim" };
    public readonly Material Glass = new(new Vector4(0.14f, 0.2f, 0.28f, 1f)) { name = "TruckGlass" };
    public readonly Material Tyre = new(new Vector4(0.07f, 0.07f, 0.08f, 1f)) { name = "TruckTyre" };
    public readonly Material Hazard = new(new Vector4(0.95f, 0.7f, 0.1f, 1f)) { name = "TruckHazard" };
    public readonly Material Lamp = new(new Vector4(1f, 0.96f, 0.8f, 1f)) { name = "TruckLamp", emission = new Vector4(1f, 0.92f, 0.7f, 1f) };
    public readonly Material HeliPaint = new(new Vector4(0.12f, 0.14f, 0.2f, 1f)) { name = "HelicopterPaint" };
}
