/*
 * Builds a bare scene with a map plane, two map cameras, a player and a view transform, wires them
 * into a GameUI component and checks how its maps behave. The constructor loads that scene before
 * each test, and the build callback fills the fields that the tests then move and read. Where the
 * component has to react to a changed transform or size, the test runs a yard frame before
 * comparing. Both cameras have negative orthographic sizes, so a size nearer zero is zoomed in.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Game.Hero;

namespace Tovrin.Game.Tests.Controls;

/// <summary>The maps on a yard of their own: the mini-map following and turning, the zoom limits, the big map's home and the controls making way.</summary>
public sealed class GameUITests : IDisposable
{
    private static readonly Vector3 Home = new(0f, 20f, 0f);
    private const float PlaneHeight = -40f;

    private readonly GameYard yard;
    private GameUI maps = null!;
    private Camera mini = null!, big = null!;
    private Transform player = null!, view = null!;

    public GameUITests()
    {
        // The tests rely on yard.Load below having run this callback, since it is what replaces
        // the null! in the fields.
        yard = new GameYard(("Maps", () =>
        {
            var plane = new GameObject("MapPlane");
            plane.transform.position = new Vector3(0f, PlaneHeight, 0f);
            mini = MapCamera("MiniMapCamera", -120f);
            big = MapCamera("BigMapCamera", -300f);
            big.transform.position = Home;
            big.gameObject.SetActive(false);
            player = new GameObject("Player").transform;
            view = new GameObject("Camera").transform;
            maps = new GameObject("GameUI").AddComponent<GameUI>();
            maps.panels.miniMap = new GameObject("MiniMap");
            maps.panels.bigMap = new GameObject("BigMap");
            maps.panels.bigMap.SetActive(false);
            maps.panels.playerControls = new GameObject("PlayerControls");
            maps.mapUI.playerIcon = new GameObject("PlayerIcon");
            maps.mapUI.miniMapView = mini;
            maps.mapUI.bigMapView = big;
            maps.mapUI.mapPlane = plane.transform;
            maps.player = player;
            maps.camera = view;
        }));
        yard.Load("Maps", 2);
    }

    [Theory]
    [InlineData(30f, 90f)]
    [InlineData(-135f, 10f)]
    [InlineData(0f, 180f)]
    public void The_mini_map_looks_down_on_the_player_with_the_cameras_heading_at_the_top(float playerYaw, float cameraYaw)
    {
        player.position = new Vector3(12f, 3f, -30f);
        player.rotation = Mathx.Euler(0f, playerYaw, 0f);
        // The pitch of -14 degrees is there to be ignored: only the heading may reach the
        // mini-map.
        view.rotation = Mathx.Euler(-14f, cameraYaw, 0f);
        yard.Frame();

        Assert.Same(maps.mapUI.playerIcon, GameUI.instPlayerIcon);
        var icon = maps.mapUI.playerIcon!.transform;
        // The icon lies 5 above the plane and the camera 10 above it, so with the plane at -40
        // they sit at -35 and -30; the player's own height of 3 plays no part.
        Near(new Vector3(12f, PlaneHeight + 5f, -30f), icon.position);
        // A quaternion and its negative are the same rotation, so a dot product near 1 or near -1
        // passes.
        Assert.True(Quaternion.Dot(Mathx.Euler(90f, playerYaw, 0f), icon.rotation) is > 0.9999f or < -0.9999f, "the icon lies flat along the player's heading");
        var camera = mini.transform;
        Near(new Vector3(12f, PlaneHeight + 10f, -30f), camera.position);
        Near(-Vector3.UnitY, camera.forward);
        // A negative size turns the picture half a turn: the top of the picture is the camera's −up.
        var ahead = Vector3.Normalize(view.forward with { Y = 0f });
        Near(ahead, -camera.up);
    }

    /// <summary>
    /// The limit applies to the size before the step, not after it. From -105 a step in of 10 is
    /// allowed and ends at -95, past the limit of -100, while at exactly -100 it is refused;
    /// zooming out does the same at -300.
    /// </summary>
    [Theory]
    //          size   step   zoom in?  size then
    [InlineData(-100f, 10f, true, -100f)]
    [InlineData(-105f, 10f, true, -95f)]
    [InlineData(-200f, 10f, true, -190f)]
    [InlineData(-300f, -10f, false, -300f)]
    [InlineData(-295f, -10f, false, -305f)]
    [InlineData(-200f, -10f, false, -210f)]
    public void The_mini_map_zooms_only_while_inside_its_limits(float size, float step, bool zoomIn, float expected)
    {
        mini.orthographicSize = size;
        if (zoomIn) maps.MiniMapZoomIn(step);
        else maps.MiniMapZoomOut(step);
        Assert.Equal(expected, mini.orthographicSize, 1e-4f);
    }

    [Theory]
    [InlineData(-60f, -100f)]
    [InlineData(-500f, -350f)]
    [InlineData(-200f, -200f)]
    public void The_open_big_map_keeps_its_zoom_in_range_and_the_closed_one_is_left_alone(float size, float clamped)
    {
        maps.ShowBigMap(true);
        // MapSize takes a change, not a size: to get from -300 to -60 it is given 240. The next
        // frame then pulls the result back into the range -350 to -100.
        maps.MapSize(size - big.orthographicSize);
        yard.Frame();
        Assert.Equal(clamped, big.orthographicSize, 1e-4f);
        maps.ShowBigMap(false);
        // With the map closed the same size must survive a frame, even out of range, so the clamp
        // may act only while the map is open.
        big.orthographicSize = size;
        yard.Frame();
        Assert.Equal(size, big.orthographicSize, 1e-4f);
    }

    [Fact]
    public void The_big_map_opens_from_home_and_the_mini_map_and_controls_make_way()
    {
        var controls = maps.panels.playerControls!.transform;
        // The second visit follows a pan in the first, so a home position overwritten by panning
        // would show up here.
        for (int visit = 0; visit < 2; visit++)
        {
            maps.ShowBigMap(true);
            Near(Home, big.transform.position);
            Assert.True(maps.panels.bigMap!.activeSelf && big.gameObject.activeSelf, "the big map and its camera are up");
            Assert.False(maps.panels.miniMap!.activeSelf);
            Assert.Equal(Vector3.Zero, controls.localScale);
            big.transform.position = new Vector3(80f, 20f, -45f);   // panned about
            yard.Frame();

            maps.ShowBigMap(false);
            Near(Home, big.transform.position);
            Assert.False(maps.panels.bigMap.activeSelf || big.gameObject.activeSelf, "the big map and its camera are down");
            Assert.True(maps.panels.miniMap.activeSelf);
            Assert.Equal(Vector3.One, controls.localScale);
        }
    }

    private static Camera MapCamera(string name, float size)
    {
        var camera = new GameObject(name).AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = size;
        return camera;
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    public void Dispose() => yard.Dispose();
}
