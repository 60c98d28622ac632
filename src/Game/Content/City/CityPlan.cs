using System.Numerics;

namespace Tovrin.Game.Content.City;

/// <summary>
/// Where everything of the city goes, decided from a seed before anything is built: an 8 × 8 grid
/// of blocks between two-lane-each-way roads, the buildings on each block and what stands on their
/// roofs, the park, the parking
/// area and the waterfront along the south edge (−Z). Pure data, so the level content can place
/// its checkpoints and actors against it and tests can check them without building the city.
/// </summary>
public sealed partial class CityPlan
{
    public const int DefaultSeed = 2027;
    public const int Blocks = 8;
    public const float BlockSize = 56f;
    public const float RoadWidth = 16f;
    public const float Pitch = BlockSize + RoadWidth;
    public const float PavementWidth = 4f;
    public const float LaneWidth = 3.5f;

    /// <summary>Blocks stand this high above the road: the kerb that the pavement's edge makes.</summary>
    public const float Kerb = 0.15f;

    /// <summary>A storey of the buildings (and one bay of the window texture) is this many metres tall.</summary>
    public const float Storey = 3.5f;

    /// <summary>Width of the promenade between the southern road's pavement edge and the water.</summary>
    public const float PromenadeWidth = 12f;

    private readonly List<BuildingLot> buildings = [];

    private CityPlan(int seed) => Seed = seed;

    public int Seed { get; }

    public IReadOnlyList<BuildingLot> Buildings => buildings;

    /// <summary>The block (column along X, row along Z) that holds the park.</summary>
    public (int X, int Z) ParkBlock { get; private set; }

    /// <summary>The block that holds the parking area.</summary>
    public (int X, int Z) ParkingBlock { get; private set; }

    /// <summary>The centre of the parking area on the ground and its size along X and Z.</summary>
    public Vector3 ParkingCentre { get; private set; }
    public Vector2 ParkingSize { get; private set; }

    /// <summary>The shore: water lies south of it (Z below this value).</summary>
    public float WaterEdgeZ => RoadLine(0) - RoadWidth / 2f - PromenadeWidth;

    /// <summary>X or Z of the centre line of road <paramref name="index"/> (0 to <see cref="Blocks"/>).</summary>
    public static float RoadLine(int index) => (index - Blocks / 2f) * Pitch;

    /// <summary>The centre of block (<paramref name="column"/>, <paramref name="row"/>), each 0 to 7, on the ground.</summary>
    public static Vector3 BlockCentre(int column, int row) =>
        new((column - (Blocks - 1) / 2f) * Pitch, 0f, (row - (Blocks - 1) / 2f) * Pitch);

    /// <summary>The crossing of road <paramref name="i"/> along X and road <paramref name="j"/> along Z.</summary>
    public static Vector3 Junction(int i, int j) => new(RoadLine(i), 0f, RoadLine(j));

    /// <summary>The city of <paramref name="seed"/>; the same seed always gives the same city.</summary>
    public static CityPlan Generate(int seed)
    {
        var plan = new CityPlan(seed);
        plan.Lay(new Random(seed));
        plan.LayRoofs(new Random(seed ^ 0x2f00f));
        return plan;
    }
}
