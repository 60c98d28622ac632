using System.Numerics;
using Tovrin.Engine.Rendering;
using Tovrin.Game.Content.City;

namespace Tovrin.Game.Content.Gallery;

/// <summary>The street's meshes: each building its own box (see <see cref="CityMeshes.Building"/>), everything else shared and coloured by its vertices.</summary>
public sealed class StreetShapes
{
    /// <summary>One bay of the facade texture is this many metres wide and tall (a storey).</summary>
    public const float BayMetres = CityPlan.Storey;

    public Mesh Ground { get; } = CityMeshes.Tinted(Mesh.Plane(1400f, 1400f), new Vector4(0.33f, 0.34f, 0.37f, 1f));
    public Mesh Pavement { get; } = CityMeshes.Box(new Vector3(StreetLayout.Block, StreetLayout.Kerb, StreetLayout.Block), new Vector4(0.8f, 0.79f, 0.76f, 1f));
    public Mesh Lawn { get; } = CityMeshes.Tinted(Mesh.Plane(14f, 14f), new Vector4(0.47f, 0.66f, 0.36f, 1f));
    public Mesh Trunk { get; } = CityMeshes.Box(new Vector3(0.35f, 2.4f, 0.35f), new Vector4(0.45f, 0.32f, 0.22f, 1f));
    public Mesh Crown { get; } = CityMeshes.Tinted(Mesh.Cone(1.7f, 4f), new Vector4(0.3f, 0.55f, 0.3f, 1f));
    public Mesh Pole { get; } = CityMeshes.Box(new Vector3(0.16f, 5.6f, 0.16f), new Vector4(0.25f, 0.27f, 0.3f, 1f));
    public Mesh LampHead { get; } = Mesh.Box(new Vector3(0.7f, 0.22f, 0.7f));
    public Mesh Dashes { get; } = CityMeshes.DashRow(StreetLayout.Pitch, 3f, 8f, 0.18f, new Vector4(0.95f, 0.95f, 0.9f, 1f));
}
