/*
 * Drives the big map in the free-mode game scene through clicks and a scripted pointer, and checks
 * where its camera ends up. The constructor fetches the map objects and the camera's home
 * position; Open clicks the mini-map, and Drag plays a press, a stroke and a release over several
 * frames. Positions are compared within a millimetre. The scene belongs to the test and is
 * disposed with it.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.Hud;
using Tovrin.Game.Content.Levels;
using Tovrin.Game.Hero;
using Tovrin.Game.Tests.Controls;

namespace Tovrin.Game.Tests.Maps;

/// <summary>The big map in the real game scene: opened over the player, panned by a finger on its picture, zoomed, closed.</summary>
public sealed class BigMapTests : IDisposable
{
    private readonly ControlsScene scene = new(ControlsScene.Launch(LaunchMode.Free));
    private readonly GameUI maps;
    private readonly Camera big;
    private readonly MoveMap panning;
    private readonly Vector3 home;

    public BigMapTests()
    {
        maps = scene.Hud.MapUi!;
        big = maps.mapUI.bigMapView!;
        panning = maps.mapUI.mapPlane!.GetComponent<MoveMap>()!;
        // Read before any opening, while the camera is still at home; later checks compare against
        // this copy.
        home = maps.curPosBigMap;
    }

    private HeadlessHost Game => scene.Game;

    [Fact]
    public void Each_opening_starts_from_home_and_comes_over_the_player_and_closing_stops_the_panning()
    {
        Assert.False(panning.enabled, "no panning while the mini-map shows");
        Assert.Equal(home, panning.currentStartPosition);
        var civilian = scene.Civilian.transform;
        // The second visit shows that the first one's drag leaves nothing behind and that the map
        // follows the player to his new place.
        for (int visit = 0; visit < 2; visit++)
        {
            civilian.position += new Vector3(30f, 0f, -45f);
            // The icon needs a frame to catch up with the moved civilian before its position is
            // read.
            Game.Advance(0.1f);
            var icon = GameUI.instPlayerIcon!.transform.position;
            Assert.Equal(civilian.position.X, icon.X, 0.01f);
            Assert.Equal(civilian.position.Z, icon.Z, 0.01f);

            Open();
            Assert.True(panning.enabled && big.gameObject.activeSelf, "the big map's camera draws and pans");
            // Opening takes X and Z from the player's icon but keeps the camera's home height.
            Near(new Vector3(icon.X, home.Y, icon.Z), big.transform.position);
            Drag(PictureCentre(), new Vector2(40f, 25f), 1);
            Assert.True(Vector3.Distance(new Vector3(icon.X, home.Y, icon.Z), big.transform.position) > 50f, "the drag panned the map");

            Game.Input.Click(Game.Find("BigMapCloseButton")!);
            Assert.False(panning.enabled || big.gameObject.activeSelf, "closed, the big map neither draws nor pans");
            Near(home, big.transform.position);
            // Calls the panning directly while the map is closed; the camera must stay at home
            // even then.
            panning.Drag(5f, 5f);
            Near(home, big.transform.position);
        }
    }

    /// <summary>
    /// Covers one stroke along each axis, the same stroke twice, and three strokes that partly
    /// cancel out.
    /// </summary>
    public static TheoryData<Vector2[]> Drags => new()
    {
        new[] { new Vector2(60f, 0f) },
        new[] { new Vector2(0f, -45f) },
        new[] { new Vector2(-30f, 20f), new Vector2(-30f, 20f) },
        new[] { new Vector2(50f, 35f), new Vector2(-20f, 10f), new Vector2(15f, -60f) },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_carries_the_map_with_the_finger_by_the_accumulated_drag_times_25_and_a_new_touch_goes_on_from_there(Vector2[] strokes)
    {
        Open();
        // A point on the map plane straight below the camera. It stays fixed in the world, so its
        // movement on the screen shows how the picture travels.
        var landmark = big.transform.position with { Y = maps.mapUI.mapPlane!.position.Y };
        var start = big.transform.position;
        var at = PictureCentre();
        var total = Vector2.Zero;
        foreach (var stroke in strokes)
        {
            var before = big.transform.position;
            var shownBefore = big.WorldToScreenPoint(landmark);
            Drag(at, stroke, 3);
            // The offset holds the camera's position when the touch began, which lets a new touch
            // go on from where the last one ended.
            Assert.Equal(before, panning.offset);
            // The camera moves against the finger, and screen Y becomes world Z. A stroke of (60,
            // 0) pixels gives -6 times DragScale along X.
            Assert.Equal(new Vector3(-stroke.X, 0f, -stroke.Y) * 0.1f * MoveMap.DragScale, panning.curScreenPoint, Tolerance);

            // The point under the finger travels with the finger on the picture.
            var shownAfter = big.WorldToScreenPoint(landmark);
            var moved = new Vector2(shownAfter.X - shownBefore.X, shownAfter.Y - shownBefore.Y);
            // Compares direction alone: a dot product above 0.999 allows about 2.5 degrees between
            // the stroke and the map's movement.
            Assert.True(Vector2.Dot(Vector2.Normalize(moved), Vector2.Normalize(stroke)) > 0.999f, $"the map moved {moved} for a drag of {stroke}");
            Assert.Equal(before.Y, big.transform.position.Y, 1e-3f);
            total += stroke;
        }
        float metres = Vector3.Distance(start, big.transform.position);
        // The distance follows the sum of the strokes, not their separate lengths. The
        // three-stroke case adds up to (45, -15), about 47.4 pixels, so the camera ends about 4.74
        // times DragScale from its start.
        Assert.Equal(total.Length() * 0.1f * MoveMap.DragScale, metres, 0.01f);
    }

    [Fact]
    public void The_zoom_buttons_zoom_the_big_map_within_its_range()
    {
        Open();
        var zoomIn = Game.Find("BigMapZoomIn")!;
        var zoomOut = Game.Find("BigMapZoomOut")!;
        float size = big.orthographicSize;
        Game.Input.Click(zoomIn);
        Assert.Equal(size + HudMaps.BigMapZoomStep, big.orthographicSize, 1e-3f);
        // Enough clicks to run past the end of the range, so the size must stop at the limit
        // instead of stepping on.
        for (int i = 0; i < 20; i++) Game.Input.Click(zoomIn);
        Assert.Equal(GameUI.BigMapMaxSize, big.orthographicSize, 1e-3f);
        for (int i = 0; i < 20; i++) Game.Input.Click(zoomOut);
        Assert.Equal(GameUI.BigMapMinSize, big.orthographicSize, 1e-3f);
    }

    private void Open()
    {
        Game.Input.Click(Game.Find("MiniMap")!);
        Assert.True(maps.panels.bigMap!.activeSelf, "the big map is open");
    }

    private Vector2 PictureCentre()
    {
        Assert.True(UiLayout.TryScreenCenter(Game.Find("BigMapView")!, out var centre));
        return centre;
    }

    /// <summary>Presses on the picture, moves the pointer by <paramref name="stroke"/> pixels over a few frames, lets go.</summary>
    private void Drag(Vector2 from, Vector2 stroke, int steps)
    {
        var pointer = Game.Input.Scripted;
        // The pointer is placed before the button goes down, and a frame runs in between, so the
        // press is seen on the picture with no movement yet.
        pointer.Pointer = from;
        pointer.PressButton(PointerButton.Left);
        Game.Advance(1f / 60);
        for (int i = 1; i <= steps; i++)
        {
            // Positions are counted from the start of the stroke, so the last step lands exactly
            // on its end: 60 pixels in 3 steps pass 20, 40 and 60.
            pointer.Pointer = from + stroke * i / steps;
            Game.Advance(1f / 60);
        }
        pointer.ReleaseButton(PointerButton.Left);
        Game.Advance(1f / 60);
        // Moved back only after a frame with the button up, so the return is not taken for a drag.
        pointer.Pointer = from;
    }

    private static readonly IEqualityComparer<Vector3> Tolerance = new NearComparer();

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    private sealed class NearComparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Vectors that count as equal must share a hash code, and nearly equal ones would
        /// otherwise differ, so one constant serves them all.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    public void Dispose() => scene.Dispose();
}
