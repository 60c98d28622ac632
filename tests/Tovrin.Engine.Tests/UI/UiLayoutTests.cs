/*
 * Checks the layout arithmetic by building small canvases and comparing what UiLayout returns with
 * rectangles worked out by hand. NewCanvas fixes the window size and adds the canvas, Element
 * hangs a rectangle under a parent, and AssertRect compares with a small tolerance. A rectangle is
 * its lower-left corner and its size, with y running upwards. On a 1920 x 1080 window the scale is
 * 1, so other window sizes are used where scaling itself is under test.
 */
using System.Numerics;
using Tovrin.Engine.Tests.Core;
using Tovrin.Engine.UI;

namespace Tovrin.Engine.Tests.UI;

/// <summary>Where elements land on the canvas and on the window, and when they count as shown.</summary>
public sealed class UiLayoutTests : IDisposable
{
    private readonly RuntimeYard yard = new();

    /// <summary>
    /// In the second row the anchor is the parent's top right corner (1920, 1080), the offset moves
    /// the pivot to (1880, 1040), and taking off the full size gives (1540, 950). In the fourth the
    /// anchors span the parent, so sizeDelta is added to its size: 1920 - 20 by 1080 - 20, centred,
    /// starts at (10, 10).
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, UiRect> Placements => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> rect in a 1920 x 1080 parent
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new(new(910, 515), new(100, 50)) },
        { new(1, 1), new(1, 1), new(1, 1), new(-40, -40), new(340, 90), new(new(1540, 950), new(340, 90)) },
        { new(0, 0), new(0, 0), new(0, 0), new(10, 20), new(30, 40), new(new(10, 20), new(30, 40)) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, new(-20, -20), new(new(10, 10), new(1900, 1060)) },
        { new(0, 0.5f), new(1, 0.5f), new(0.5f, 0f), new(0, 100), new(0, 60), new(new(0, 640), new(1920, 60)) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_offset_and_size_place_an_element(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, UiRect expected)
    {
        var canvas = NewCanvas(1920, 1080);
        var element = Element(canvas.transform, anchorMin, anchorMax, pivot, position, size);

        AssertRect(expected, UiLayout.CanvasRect(element)!.Value);
    }

    [Fact]
    public void A_scaled_parent_scales_its_children_about_its_own_pivot()
    {
        var canvas = NewCanvas(1920, 1080);
        var panel = Element(canvas.transform, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(400, 200));
        var child = Element(panel.transform, new(0, 0), new(0, 0), new(0, 0), Vector2.Zero, new(100, 100));
        panel.transform.localScale = new Vector3(0.5f, 0.5f, 1f);

        // Unscaled, the panel starts at (760, 440) with its pivot at (960, 540). Halving the
        // distance to the pivot gives (860, 490), and the child keeps to that corner at half its
        // size.
        AssertRect(new UiRect(new(860, 490), new(200, 100)), UiLayout.CanvasRect(panel)!.Value);
        AssertRect(new UiRect(new(860, 490), new(50, 50)), UiLayout.CanvasRect(child)!.Value);
    }

    /// <summary>
    /// The scale is height / 1080 and the canvas width is the window width divided by it: 1280 /
    /// (720 / 1080) = 1920, and 1000 / (1000 / 1080) = 1080.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920)]
    [InlineData(1920, 1080, 1920)]
    [InlineData(1000, 1000, 1080)]
    [InlineData(2560, 1080, 2560)]
    public void The_canvas_keeps_the_reference_height_and_takes_the_window_width(int width, int height, float canvasWidth)
    {
        var canvas = NewCanvas(width, height);

        Assert.Equal(height / 1080f, canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(canvasWidth, 1080), canvas.Size);
    }

    [Fact]
    public void The_screen_rectangle_is_in_window_pixels()
    {
        var canvas = NewCanvas(1280, 720);
        var element = Element(canvas.transform, new(1, 1), new(1, 1), new(1, 1), new(-40, -40), new(340, 90));

        var rect = UiLayout.ScreenRect(element)!.Value;

        // The scale is 720 / 1080, or 2/3, so the 40 unit margin and the 340 x 90 size both shrink
        // by it before being taken from the window's top right corner.
        AssertRect(new UiRect(new(1280 - (40 + 340) * 2f / 3, 720 - (40 + 90) * 2f / 3), new(340 * 2f / 3, 90 * 2f / 3)), rect);
    }

    [Theory]
    [InlineData(1f, 1f, true, true)]
    [InlineData(0f, 1f, true, false)]
    [InlineData(1f, 0f, true, false)]
    [InlineData(1f, 1f, false, false)]
    public void An_element_is_shown_only_when_active_and_no_scale_above_it_is_zero(float x, float y, bool parentActive, bool shown)
    {
        var canvas = NewCanvas(1920, 1080);
        var panel = Element(canvas.transform, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(400, 200));
        var child = Element(panel.transform, new(0, 0), new(0, 0), new(0, 0), Vector2.Zero, new(10, 10));
        // Only the panel changes; the child's own scale and active flag stay as they were, so the
        // answer has to come from walking up the parents. One zero axis is enough to hide it.
        panel.transform.localScale = new Vector3(x, y, 1f);
        panel.gameObject.SetActive(parentActive);

        Assert.Equal(shown, UiLayout.IsShown(child));
    }

    private Canvas NewCanvas(int width, int height)
    {
        // The tests read the layout without running a frame, so the window size has to be in place
        // before the canvas is added.
        yard.Runtime.ScreenWidth = width;
        yard.Runtime.ScreenHeight = height;
        return new GameObject("Canvas").AddComponent<Canvas>();
    }

    private static RectTransform Element(Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var go = new GameObject("Element");
        go.transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    private static void AssertRect(UiRect expected, UiRect actual)
    {
        // Scales such as 2/3 have no exact float value, so corners and sizes may differ by less
        // than 0.01.
        Assert.True(Vector2.Distance(expected.Min, actual.Min) < 0.01f && Vector2.Distance(expected.Size, actual.Size) < 0.01f,
            $"expected {expected}, got {actual}");
    }

    public void Dispose() => yard.Dispose();
}
