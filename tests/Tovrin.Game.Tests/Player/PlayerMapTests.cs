/*
 * Checks the map in two ways: as a mesh built straight from the default city plan, and as an
 * object in the loaded game scene. The first test takes points whose kind is known from the plan's
 * geometry and looks up their colour through ColourAt, which reads the mesh's rectangles directly,
 * so no rendering is needed. The second loads the scene in a headless host and checks layers,
 * camera directions and the player icon.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Game.Content.City;
using Tovrin.Game.Content.GamePlay;

namespace Tovrin.Game.Tests.Player;

/// <summary>The flat map drawn from the city plan, and the map cameras that alone see it.</summary>
public sealed class PlayerMapTests : IDisposable
{
    /// <summary>
    /// The host's data directory. The test framework makes a new instance for each test, so no two
    /// tests share stored data, and Dispose removes the folder with its contents.
    /// </summary>
    private readonly string dataDir = Directory.CreateTempSubdirectory("tovrin-player-").FullName;

    [Fact]
    public void The_map_shows_each_place_of_the_plan_in_its_colour()
    {
        var plan = CityPlan.Generate(CityPlan.DefaultSeed);
        var map = CityMap.Build(plan);
        var lot = plan.Buildings[0];
        var park = CityPlan.BlockCentre(plan.ParkBlock.X, plan.ParkBlock.Z);
        // Four units beside the road's line, level with the middle of a block, which keeps the
        // point away from the junctions. The lane check below moves the same point back onto the
        // line itself.
        var midRoad = new Vector3(CityPlan.RoadLine(3) + 4f, 0f, CityPlan.BlockCentre(2, 2).Z);
        // Half a block from the centre is the block's edge; one unit less lands on the strip just
        // inside it.
        var pavement = CityPlan.BlockCentre(5, 5) + new Vector3(CityPlan.BlockSize / 2f - 1f, 0f, 0f);

        Assert.Equal(CityMap.Building, ColourAt(map, lot.Centre));
        Assert.Equal(CityMap.Park, ColourAt(map, park));
        Assert.Equal(CityMap.Road, ColourAt(map, midRoad));
        Assert.Equal(CityMap.Lane, ColourAt(map, midRoad with { X = CityPlan.RoadLine(3) }));
        Assert.Equal(CityMap.Pavement, ColourAt(map, pavement));
        Assert.Equal(CityMap.Water, ColourAt(map, new Vector3(0f, 0f, plan.WaterEdgeZ - 20f)));
        // Forty units past the last road line, outside the grid of blocks, where the plain land
        // colour should be left.
        Assert.Equal(CityMap.Land, ColourAt(map, new Vector3(CityPlan.RoadLine(CityPlan.Blocks) + 40f, 0f, 0f)));
    }

    [Fact]
    public void Only_the_map_cameras_see_the_map_layer_and_they_look_straight_down_on_it()
    {
        using var game = HeadlessHost.Create(dataDir);
        game.LoadScene("GamePlay");
        var plane = game.Find("MapPlane")!;
        Assert.Equal(PlayerLayers.Map, plane.layer);
        Assert.Equal(PlayerLayers.Map, game.Find("PlayerIcon")!.layer);
        foreach (var name in new[] { "MiniMapCamera", "BigMapCamera" })
        {
            var camera = game.Find(name)!.GetComponent<Camera>()!;
            // The sign of the size is part of the check: a map camera with a positive size fails.
            Assert.True(camera.orthographic && camera.orthographicSize < 0f, name);
            Assert.NotNull(camera.targetTexture);
            Assert.True(camera.SeesLayer(PlayerLayers.Map) && !camera.SeesLayer(0), name);
            // A dot product above 0.999 allows a tilt of about 2.5 degrees from straight down.
            Assert.True(Vector3.Dot(camera.transform.forward, -Vector3.UnitY) > 0.999f, $"{name} looks along {camera.transform.forward}");
            Assert.True(camera.transform.position.Y > plane.transform.position.Y);
        }
        foreach (var name in new[] { "ThirdPersonCamera", "CarCamera" })
            Assert.False(game.Find(name)!.GetComponent<Camera>()!.SeesLayer(PlayerLayers.Map), name);
        // Turned as the map's algorithm turns it, the icon lies flat and points along the heading.
        var icon = game.Find("PlayerIcon")!.transform;
        icon.rotation = Mathx.Euler(90f, 90f, 0f);
        var mesh = icon.GetComponent<MeshRenderer>()!.mesh!;
        // Vertex 0 is taken as the arrow's tip, so reordering the icon's vertices breaks this
        // check. Only the direction is turned, so the icon's place in the city does not matter.
        var tip = icon.TransformDirection(mesh.vertices[0]);
        Assert.True(MathF.Abs(tip.Y) < 1e-3f && Vector3.Dot(Vector3.Normalize(tip), new Vector3(-1f, 0f, 0f)) > 0.999f, $"tip {tip}");
    }

    /// <summary>The colour of the topmost rectangle of the map over (x, z).</summary>
    private static Vector4 ColourAt(Mesh map, Vector3 point)
    {
        // The mesh is read as groups of four vertices, one group to a rectangle, with v and v + 2
        // at opposite corners. A builder that shared vertices between rectangles would break this
        // walk.
        var vertices = map.vertices;
        var colours = map.colors!;
        // Starts below any height, so the first rectangle over the point is accepted. If none
        // covers it, the zero colour comes back.
        float top = float.NegativeInfinity;
        var colour = Vector4.Zero;
        for (int v = 0; v < vertices.Length; v += 4)
        {
            var min = Vector3.Min(vertices[v], vertices[v + 2]);
            var max = Vector3.Max(vertices[v], vertices[v + 2]);
            // Edges count as inside. A rectangle no higher than the best so far is skipped, so
            // with a road at height 0 and a lane at 0.1 the lane wins in either order, and at
            // equal heights the earlier one stays.
            if (point.X < min.X || point.X > max.X || point.Z < min.Z || point.Z > max.Z || vertices[v].Y <= top) continue;
            top = vertices[v].Y;
            colour = colours[v];
        }
        return colour;
    }

    public void Dispose() => Directory.Delete(dataDir, recursive: true);
}
