using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;

namespace Tovrin.Kits.Vehicle;

/// <summary>The meshes and fixed materials every built car shares, made once per running game.</summary>
internal sealed class CarParts
{
    private static readonly RuntimeLocal<CarParts> shared = new();

    public static CarParts Shared => shared.Value ??= new CarParts();

    public readonly Mesh Chassis = Mesh.Box(new Vector3(1.8f, 0.6f, 4.4f));
    public readonly Mesh Cabin = Mesh.Box(new Vector3(1.56f, 0.5f, 2.1f));
    public readonly Mesh Roof = Mesh.Box(new Vector3(1.64f, 0.08f, 2.0f));
    public readonly Mesh Bumper = Mesh.Box(new Vector3(1.84f, 0.2f, 0.14f));
    public readonly Mesh Lamp = Mesh.Box(new Vector3(0.36f, 0.16f, 0.06f));
    public readonly Mesh Tyre = Mesh.Cylinder(0.36f, 0.28f);
    public readonly Mesh Hub = Mesh.Cylinder(0.19f, 0.3f);

    /// <summary>The wheels are the car's only round parts; far off they need fewer facets (the boxes cannot get plainer).</summary>
    public readonly MeshDetail TyreDetail = Rounder(0.36f, 0.28f);
    public readonly MeshDetail HubDetail = Rounder(0.19f, 0.3f);

    public readonly Material Glass = new(new Vector4(0.16f, 0.22f, 0.3f, 1f)) { name = "CarGlass" };
    public readonly Material Rubber = new(new Vector4(0.08f, 0.08f, 0.09f, 1f)) { name = "CarTyre" };
    public readonly Material Trim = new(new Vector4(0.22f, 0.22f, 0.24f, 1f)) { name = "CarTrim" };
    public readonly Material Chrome = new(new Vector4(0.75f, 0.76f, 0.8f, 1f)) { name = "CarHub" };
    public readonly Material Headlight = new(new Vector4(1f, 0.97f, 0.85f, 1f)) { name = "CarHeadlight", emission = new Vector4(1f, 0.95f, 0.8f, 1f) };
    public readonly Material Taillight = new(new Vector4(0.85f, 0.08f, 0.06f, 1f)) { name = "CarTaillight", emission = new Vector4(0.8f, 0.05f, 0.03f, 1f) };

    /// <summary>Eight facets from 25 m, where a wheel is under 20 pixels across, six from 60 m.</summary>
    private static MeshDetail Rounder(float radius, float width) => new(
        new DetailLevel(25f, Mesh.Cylinder(radius, width, 8)),
        new DetailLevel(60f, Mesh.Cylinder(radius, width, 6)));
}
