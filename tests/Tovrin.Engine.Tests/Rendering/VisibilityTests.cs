/*
 * Checks what the cameras see at the end of a frame, and which camera is picked as the main one.
 * Each test builds its own RenderYard, adds cameras and usually a box, and runs Frame before it
 * reads isVisible or a camera's Seen list. The order matters: switching a camera off shows in
 * isVisible only after the next Frame, while deactivating the box's object hides it at once.
 */
using System.Numerics;
using Tovrin.Engine.Rendering;

namespace Tovrin.Engine.Tests.Rendering;

public sealed class VisibilityTests
{
    private static readonly Vector3 Eye = new(0, 2, 0);
    private static readonly Vector3 North = -Vector3.UnitZ;

    /// <summary>
    /// The eye stands at height 2 looking along negative z, so z = -10 is ahead and z = 10 behind.
    /// With the far clip at 150, a box at -149 is seen and one at -160 is not. The -0.4 row shows
    /// that the box's extent counts, not just its centre.
    /// </summary>
    [Theory]
    [InlineData("in front", 0f, 2f, -10f, true)]
    [InlineData("behind", 0f, 2f, 10f, false)]
    [InlineData("beyond the far clip", 0f, 2f, -160f, false)]
    [InlineData("just inside the far clip", 0f, 2f, -149f, true)]
    [InlineData("far to the side", 60f, 2f, -10f, false)]
    [InlineData("above the view", 0f, 40f, -10f, false)]
    [InlineData("closer than the near clip but reaching into view", 0f, 2f, -0.4f, true)]
    public void A_perspective_camera_sees_what_is_inside_its_view(string where, float x, float y, float z, bool seen)
    {
        using var yard = new RenderYard();
        yard.Camera(Eye, North, c => c.farClipPlane = 150f);
        var box = yard.Box(new Vector3(x, y, z), name: where);
        yard.Frame();
        Assert.Equal(seen, box.isVisible);
    }

    /// <summary>
    /// Size is half the height of the view. For 10 the view reaches 10 m north and south and 10 ·
    /// 16/9 ≈ 17.8 m east and west, so x = 16 is seen and x = 20 is not. A negative size must give
    /// the same answers.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, -9f, true)]
    [InlineData(10f, 0f, -12f, false)]
    [InlineData(10f, 16f, 0f, true)]
    [InlineData(10f, 20f, 0f, false)]
    [InlineData(-10f, 0f, 9f, true)]
    [InlineData(-10f, 16f, 0f, true)]
    [InlineData(-10f, 0f, 12f, false)]
    [InlineData(-10f, -20f, 0f, false)]
    public void An_orthographic_camera_sees_a_box_of_its_size_whatever_its_sign(float size, float x, float z, bool seen)
    {
        using var yard = new RenderYard();
        Assert.Equal(16f / 9f, yard.Runtime.ScreenWidth / (float)yard.Runtime.ScreenHeight, 3);
        // Looking straight down from 50 m with north at the top: 2·|size| metres north to south, 16/9 of that across.
        yard.Camera(new Vector3(0, 50, 0), -Vector3.UnitY, c =>
        {
            c.orthographic = true;
            c.orthographicSize = size;
            c.farClipPlane = 100f;
        }, up: -Vector3.UnitZ);
        var box = yard.Box(new Vector3(x, 0, z));
        yard.Frame();
        Assert.Equal(seen, box.isVisible);
    }

    [Fact]
    public void Visibility_is_what_the_cameras_saw_last_frame()
    {
        using var yard = new RenderYard();
        var main = yard.Camera(Eye, North);
        // The map camera looks down from 50 m and reaches 30 m north and south, so it still covers
        // the box when that moves behind the main camera.
        var map = yard.Camera(new Vector3(0, 50, 0), -Vector3.UnitY, c =>
        {
            c.orthographic = true;
            c.orthographicSize = 30f;
            c.targetTexture = new RenderTexture(256, 256);
        });
        var box = yard.Box(new Vector3(0, 2, -10));
        yard.Frame();
        Assert.True(box.isVisible);

        // Out of the main view, still on the map.
        box.transform.position = new Vector3(0, 2, 10);
        yard.Frame();
        Assert.True(box.isVisible);
        Assert.DoesNotContain(box, main.Seen);
        Assert.Contains(box, map.Seen);

        // Disabling the camera does not clear what it saw; the answer turns false when the next
        // frame ends with no camera seeing the box.
        map.enabled = false;
        Assert.True(box.isVisible);
        yard.Frame();
        Assert.False(box.isVisible);
    }

    [Fact]
    public void Nothing_is_visible_without_an_enabled_camera_and_a_hidden_layer_is_not_seen()
    {
        using var yard = new RenderYard();
        var box = yard.Box(new Vector3(0, 2, -10));
        yard.Frame();
        Assert.False(box.isVisible);

        // The mask has every bit set but bit 5, so layer 5 is hidden from this camera and layer 0
        // is drawn.
        var camera = yard.Camera(Eye, North, c => c.cullingMask = ~(1 << 5));
        box.gameObject.layer = 5;
        yard.Frame();
        Assert.False(box.isVisible);

        box.gameObject.layer = 0;
        yard.Frame();
        Assert.True(box.isVisible);

        box.gameObject.SetActive(false);
        Assert.False(box.isVisible);
        // Back on before the frame ends: unseen until the frame's end has looked again.
        box.gameObject.SetActive(true);
        Assert.False(box.isVisible);
        yard.Frame();
        Assert.True(box.isVisible);

        box.gameObject.SetActive(false);
        yard.Frame();
        Assert.Empty(camera.Seen);
        Assert.False(box.isVisible);
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_else_the_lowest_window_camera_and_cameras_draw_by_depth()
    {
        using var yard = new RenderYard();
        Assert.Null(Camera.main);
        var low = yard.Camera(Eye, North, c => c.depth = -1f);
        var map = yard.Camera(Eye, North, c =>
        {
            c.depth = -5f;
            // Drawing into a texture rules this camera out as the main one, although its depth of
            // -5 is the lowest.
            c.targetTexture = new RenderTexture(64, 64);
        });
        Assert.Same(low, Camera.main);

        var tagged = yard.Camera(Eye, North, c => c.depth = 3f);
        tagged.gameObject.tag = Camera.MainCameraTag;
        Assert.Same(tagged, Camera.main);

        yard.Frame();
        Assert.Equal([map, low, tagged], yard.System.Cameras);

        // The choice falls back to the lowest window camera straight away, with no frame in
        // between.
        tagged.enabled = false;
        Assert.Same(low, Camera.main);
        Assert.NotSame(map, Camera.main);
    }
}
