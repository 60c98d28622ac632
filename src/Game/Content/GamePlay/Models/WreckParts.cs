/*
 * Holds the look the wrecks have in common: `WreckModels` creates one instance on first use and
 * hands the same meshes and materials to each wreck, so altering one at run time also changes
 * wrecks already standing.
 */
using System.Numerics;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.GamePlay.Models;

/// <summary>The meshes and materials every wreck shares, made once per run (the blasts' balls fade, so each has its own material).</summary>
internal sealed class WreckParts
{
    /// <summary>
    /// `BurntPerson` also reads this colour for its figure's look, so a change here reaches more
    /// than the helicopter's hull.
    /// </summary>
    public readonly Material Charred = new(new Vector4(0.07f, 0.066f, 0.065f, 1f)) { name = "Charred", emission = new Vector4(0.035f, 0.008f, 0f, 0f) };
    public readonly Material Scorched = new(new Vector4(0.2f, 0.19f, 0.18f, 1f)) { name = "Scorched metal" };
    public readonly Material Rubber = new(new Vector4(0.05f, 0.05f, 0.05f, 1f)) { name = "Burnt rubber" };
    /// <summary>Embers glowing through the soot, for the insides of what burns.</summary>
    public readonly Material Embers = new(new Vector4(0.35f, 0.08f, 0.02f, 1f)) { name = "Embers", emission = new Vector4(0.9f, 0.28f, 0.05f, 0f) };
    /// <summary>
    /// Partly transparent so that `Scorch`'s two stacked discs darken where they overlap: 1 - 0.55
    /// × 0.55, about 0.70 cover against 0.45.
    /// </summary>
    public readonly Material Soot = new(new Vector4(0.03f, 0.028f, 0.026f, 0.45f)) { name = "Soot" };

    public readonly Mesh Ball = Mesh.Sphere(1f);
    /// <summary>
    /// Radius 1, so `Scorch` scales by half the wanted size: width 1.6 gives scale 0.8.
    /// </summary>
    public readonly Mesh Disc = Mesh.Cylinder(1f, 0.02f);
    public readonly Mesh Chassis = Mesh.Box(new Vector3(1.8f, 0.5f, 4.3f));
    public readonly Mesh Cabin = Mesh.Box(new Vector3(1.55f, 0.45f, 2f));
    public readonly Mesh Roof = Mesh.Box(new Vector3(1.5f, 0.07f, 1.8f));
    public readonly Mesh Hood = Mesh.Box(new Vector3(1.6f, 0.06f, 1.15f));
    public readonly Mesh Lid = Mesh.Box(new Vector3(1.5f, 0.06f, 0.8f));
    public readonly Mesh Door = Mesh.Box(new Vector3(0.06f, 0.62f, 1.05f));
    public readonly Mesh Chunk = Mesh.Box(new Vector3(0.45f, 0.22f, 0.35f));
    public readonly Mesh Shard = Mesh.Box(new Vector3(0.5f, 0.05f, 0.3f));
    public readonly Mesh Tyre = Mesh.Cylinder(0.36f, 0.24f);
    /// <summary>
    /// Slightly wider than the tyre, 0.26 against 0.24, so its faces stand proud instead of
    /// coinciding.
    /// </summary>
    public readonly Mesh Rim = Mesh.Cylinder(0.2f, 0.26f);
    public readonly Mesh Blade = Mesh.Box(new Vector3(0.28f, 0.04f, 2.4f));
}
