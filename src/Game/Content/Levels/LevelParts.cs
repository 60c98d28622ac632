/*
 * Creates one set of geometry and materials on first use and hands the same instances to the
 * mission builders that ask for them. The first read of the static property runs the field
 * initialisers, which build the whole set together; later reads in that running game return the
 * stored set. Callers get references, so recolouring a material for one actor changes the shared
 * object.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.Levels;

/// <summary>The meshes and materials the missions' objects share, made once per running game so copies batch.</summary>
internal sealed class LevelParts
{
    private static readonly RuntimeLocal<LevelParts> shared = new();

    public static LevelParts Shared => shared.Value ??= new LevelParts();

    public readonly FigureLooks Looks = new();

    /// <summary>
    /// The tube's centre line runs 1.5 from the middle and the tube is 0.16 thick, so the ring
    /// spans 1.66 outside and leaves a hole of 1.34.
    /// </summary>
    public readonly Mesh Ring = RingMesh.Torus(1.5f, 0.16f, 28, 8);
    public readonly Mesh Marker = Mesh.Cone(0.45f, 0.9f);
    public readonly Mesh Pad = Mesh.Cylinder(1f, 0.06f);
    public readonly Mesh Cube = Mesh.Box(Vector3.One);
    public readonly Mesh Bag = Mesh.Box(new Vector3(0.3f, 0.24f, 0.12f));
    public readonly Mesh Vest = Mesh.Box(new Vector3(0.48f, 0.36f, 0.3f));
    public readonly Mesh Stick = Mesh.Cylinder(0.035f, 0.2f);

    public readonly Material RingGlow = Glow("CheckPointRing", new Vector4(1f, 0.78f, 0.15f, 1f));
    public readonly Material MarkerGlow = Glow("TargetMarker", new Vector4(1f, 0.2f, 0.12f, 1f));
    public readonly Material PickGlow = Glow("CarPickMarker", new Vector4(0.2f, 0.85f, 1f, 1f));
    public readonly Material ParkingGlow = Glow("ParkingMarker", new Vector4(0.25f, 1f, 0.4f, 1f));
    public readonly Material HelipadPaint = new(new Vector4(0.2f, 0.22f, 0.26f, 1f)) { name = "Helipad" };
    public readonly Material HelipadMark = new(new Vector4(0.95f, 0.92f, 0.8f, 1f)) { name = "HelipadMark" };
    public readonly Material BagLeather = new(new Vector4(0.45f, 0.26f, 0.12f, 1f)) { name = "Bag" };
    public readonly Material VestCloth = new(new Vector4(0.42f, 0.4f, 0.26f, 1f)) { name = "Vest" };
    public readonly Material Dynamite = new(new Vector4(0.85f, 0.12f, 0.08f, 1f)) { name = "Dynamite" };

    /// <summary>
    /// The two-car missions read indexes 0 and 1 directly, so keep at least two entries.
    /// </summary>
    public readonly Material[] GangPaints =
    [
        new(new Vector4(0.06f, 0.06f, 0.07f, 1f)) { name = "GangBlack" },
        new(new Vector4(0.35f, 0.05f, 0.08f, 1f)) { name = "GangMaroon" },
    ];

    /// <summary>
    /// Emission repeats the base colour and lighting is off, so a marker keeps its colour in shade.
    /// </summary>
    private static Material Glow(string name, Vector4 colour) => new(colour) { name = name, emission = colour, unlit = true };
}
