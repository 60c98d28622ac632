using Tovrin.Engine.Rendering;
using Tovrin.Game.Content.City;

namespace Tovrin.Game.Content.Gallery;

/// <summary>
/// The street worked out before any object exists: meshes, materials and where each piece goes.
/// Pure data, so it is made on a worker thread while the loading screen draws.
/// </summary>
public sealed class StreetPlan
{
    public const int DefaultSeed = 1907;

    private StreetPlan(CityMaterials materials) => Materials = materials;

    public CityMaterials Materials { get; }

    public List<StreetPiece> Pieces { get; } = new(8000);

    /// <summary>How many of the pieces are buildings.</summary>
    public int BuildingCount { get; internal set; }

    public static StreetPlan Make(int seed)
    {
        var plan = new StreetPlan(CityMaterials.Create(seed));
        StreetLayout.Lay(plan, new Random(seed));
        return plan;
    }
}
