using System.Numerics;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.City;

/// <summary>The meshes the city repeats, each tinted by its vertices for the shared white material (lamp heads excepted).</summary>
public sealed class CityShapes
{
    public static readonly Vector4 Tarmac = new(0.3f, 0.31f, 0.33f, 1f);
    public static readonly Vector4 Paving = new(0.74f, 0.73f, 0.69f, 1f);
    public static readonly Vector4 Paint = new(0.94f, 0.94f, 0.9f, 1f);
    public static readonly Vector4 Grass = new(0.43f, 0.63f, 0.32f, 1f);
    public static readonly Vector4 Sand = new(0.84f, 0.77f, 0.6f, 1f);
    public static readonly Vector4 Steel = new(0.24f, 0.26f, 0.29f, 1f);
    public static readonly Vector4 Wood = new(0.55f, 0.38f, 0.22f, 1f);

    private const float RoadRun = CityPlan.BlockSize - 2f * MarkingGap;

    /// <summary>The crossings take the first metres of each road after a junction; lane paint starts beyond them.</summary>
    public const float MarkingGap = 4f;

    /// <summary>A square metre of land, scaled to each tile.</summary>
    public Mesh Outskirts { get; } = CityMeshes.Tinted(Mesh.Plane(1f, 1f), new Vector4(0.46f, 0.5f, 0.42f, 1f));
    /// <summary>The carriageway between two junctions (along local Z) and the square of a junction.</summary>
    public Mesh RoadTarmac { get; } = CityMeshes.Tinted(Mesh.Plane(CityPlan.RoadWidth, CityPlan.BlockSize), Tarmac);
    public Mesh JunctionTarmac { get; } = CityMeshes.Tinted(Mesh.Plane(CityPlan.RoadWidth, CityPlan.RoadWidth), Tarmac);
    public Mesh BlockSlab { get; } = CityMeshes.Box(new Vector3(CityPlan.BlockSize, CityPlan.Kerb, CityPlan.BlockSize), Paving);
    public Mesh KerbStone { get; } = CityMeshes.Box(new Vector3(CityPlan.BlockSize, 0.02f, 0.3f), new Vector4(0.6f, 0.6f, 0.58f, 1f));
    public Mesh CentreLine { get; } = CityMeshes.Box(new Vector3(0.12f, 0.01f, RoadRun), new Vector4(0.95f, 0.78f, 0.22f, 1f));
    public Mesh LaneDashes { get; } = CityMeshes.DashRow(RoadRun, 3f, 8f, 0.15f, Paint);
    /// <summary>Zebra stripes across a road: stripes along Z spaced along X once turned a quarter.</summary>
    public Mesh Zebra { get; } = CityMeshes.DashRow(CityPlan.RoadWidth - 1f, 0.6f, 1.2f, 3f, Paint);
    public Mesh StopLine { get; } = CityMeshes.Box(new Vector3(2f * CityPlan.LaneWidth, 0.01f, 0.4f), Paint);

    public Mesh Trunk { get; } = CityMeshes.Box(new Vector3(0.3f, 2.6f, 0.3f), new Vector4(0.43f, 0.31f, 0.21f, 1f));
    public Mesh Crown { get; } = CityMeshes.Tinted(Mesh.Cone(1.8f, 4.2f), new Vector4(0.28f, 0.53f, 0.28f, 1f));
    public Mesh RoundCrown { get; } = CityMeshes.Tinted(Mesh.Sphere(2.1f), new Vector4(0.36f, 0.58f, 0.3f, 1f));
    public Mesh Pole { get; } = CityMeshes.Box(new Vector3(0.16f, 6f, 0.16f), Steel);
    public Mesh Arm { get; } = CityMeshes.Box(new Vector3(0.1f, 0.1f, 1.4f), Steel);
    /// <summary>For the facade material: it glows like a lit window.</summary>
    public Mesh LampHead { get; } = CityMeshes.Glowing(Mesh.Box(new Vector3(0.5f, 0.18f, 0.8f)));
    public Mesh BenchSeat { get; } = CityMeshes.Box(new Vector3(1.8f, 0.08f, 0.5f), Wood);
    public Mesh BenchBack { get; } = CityMeshes.Box(new Vector3(1.8f, 0.45f, 0.06f), Wood);
    public Mesh BenchLegs { get; } = CityMeshes.Box(new Vector3(1.6f, 0.42f, 0.4f), Steel);
    public Mesh Lawn { get; } = CityMeshes.Tinted(Mesh.Plane(1f, 1f), Grass);
    public Mesh Path { get; } = CityMeshes.Tinted(Mesh.Plane(1f, 1f), Sand);
    public Mesh Hedge { get; } = CityMeshes.Box(new Vector3(1f, 0.9f, 1f), new Vector4(0.24f, 0.46f, 0.24f, 1f));
    public Mesh Post { get; } = CityMeshes.Box(new Vector3(0.08f, 1.05f, 0.08f), new Vector4(0.86f, 0.87f, 0.9f, 1f));
    public Mesh Rail { get; } = CityMeshes.Box(new Vector3(6f, 0.06f, 0.06f), new Vector4(0.86f, 0.87f, 0.9f, 1f));
}
