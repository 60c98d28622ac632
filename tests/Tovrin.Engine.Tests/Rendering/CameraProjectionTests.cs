/*
 * Checks that a camera's two conversions, pixel to world ray and world point to pixel, agree with
 * each other and with fixed conventions. The first test makes a round trip through both, so it
 * would miss an error they share; the second pins origin, direction and depth against known
 * numbers. The third repeats the centre check for a camera that draws into a texture. Perspective,
 * orthographic and negative orthographic sizes are covered, a negative size meaning a view turned
 * by 180 degrees.
 */
using System.Numerics;
using Tovrin.Engine.Rendering;

namespace Tovrin.Engine.Tests.Rendering;

public sealed class CameraProjectionTests
{
    public static TheoryData<string, bool, float> Cameras => new()
    {
        { "perspective", false, 5f },
        { "orthographic", true, 8f },
        { "orthographic turned half a turn", true, -8f },
    };

    /// <summary>
    /// The camera stands off the origin and looks along a slanted direction, so a mistake in its
    /// position or rotation cannot cancel out as it could for one at zero looking down an axis.
    /// </summary>
    private static Camera Make(RenderYard yard, bool orthographic, float size) =>
        yard.Camera(new Vector3(3, 4, 5), Vector3.Normalize(new Vector3(0.3f, -0.4f, -1f)), c =>
        {
            c.orthographic = orthographic;
            c.orthographicSize = size;
            c.fieldOfView = 50f;
        });

    [Theory]
    [MemberData(nameof(Cameras))]
    public void A_point_on_the_ray_through_a_pixel_shows_at_that_pixel(string kind, bool orthographic, float size)
    {
        using var yard = new RenderYard();
        var camera = Make(yard, orthographic, size);
        // The centre, two points close to opposite corners, and one in between, on a picture of
        // 1280 by 720.
        foreach (var pixel in new[] { new Vector2(640, 360), new Vector2(10, 700), new Vector2(1270, 15), new Vector2(200, 300) })
        {
            var (origin, direction) = camera.ScreenPointToRay(pixel);
            // Unit length makes the steps below true metres along the ray. The near plane distance
            // is measured along forward instead, since a slanted perspective ray starts farther
            // from the eye than that.
            Assert.Equal(1f, direction.Length(), 4);
            // The ray starts on the near plane.
            Assert.Equal(camera.nearClipPlane, Vector3.Dot(origin - camera.transform.position, camera.transform.forward), 3);
            foreach (float along in new[] { 1f, 25f, 200f })
            {
                var screen = camera.WorldToScreenPoint(origin + direction * along);
                Assert.True(Vector2.Distance(pixel, new Vector2(screen.X, screen.Y)) < 0.05f, $"{kind}: {pixel} came back as {screen} at {along} m");
            }
        }
    }

    [Theory]
    [InlineData(false, 5f, 1)]
    [InlineData(true, 5f, 1)]
    [InlineData(true, -5f, -1)]
    public void Screen_points_have_their_origin_bottom_left_and_their_depth_in_metres(bool orthographic, float size, int sign)
    {
        using var yard = new RenderYard();
        var camera = yard.Camera(Vector3.Zero, -Vector3.UnitZ, c =>
        {
            c.orthographic = orthographic;
            c.orthographicSize = size;
        });
        var ahead = camera.WorldToScreenPoint(new Vector3(0, 0, -12));
        // A point straight ahead lands in the middle of the picture, and Z carries its 12 m
        // distance rather than a normalized depth.
        Assert.Equal(new Vector3(640, 360, 12), ahead, new ToleranceComparer(0.01f));
        // Up and to the right of the view's centre; half a turn puts it down and to the left.
        var upRight = camera.WorldToScreenPoint(new Vector3(1, 1, -12));
        Assert.Equal(sign, MathF.Sign(upRight.X - 640));
        Assert.Equal(sign, MathF.Sign(upRight.Y - 360));
        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 0, 3)).Z < 0f, "a point behind the camera has a negative depth");
    }

    [Fact]
    public void A_camera_drawing_into_a_texture_measures_in_its_pixels()
    {
        using var yard = new RenderYard();
        var camera = yard.Camera(Vector3.Zero, -Vector3.UnitZ, c => c.targetTexture = new RenderTexture(256, 128));
        // 256 / 128 = 2, and the centre below is half of each side, so the window's size plays no
        // part.
        Assert.Equal(2f, camera.aspect);
        var centre = camera.WorldToScreenPoint(new Vector3(0, 0, -5));
        Assert.Equal(128f, centre.X, 3);
        Assert.Equal(64f, centre.Y, 3);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and equal values must hash alike, so one
        /// constant serves them all.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
