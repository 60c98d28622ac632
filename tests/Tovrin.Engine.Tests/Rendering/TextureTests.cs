/*
 * Checks pixel access on a small texture and how textures and render targets treat impossible
 * sizes. Writes outside the image are dropped, while reads outside return the nearest edge pixel.
 */
using System.Numerics;
using Tovrin.Engine.Rendering;

namespace Tovrin.Engine.Tests.Rendering;

public sealed class TextureTests
{
    [Fact]
    public void Pixels_round_trip_from_the_bottom_left_and_outside_ones_are_ignored()
    {
        var texture = new Texture2D(4, 2);
        // A new texture starts out opaque white, which the later check of the same pixel relies
        // on.
        Assert.Equal(Vector4.One, texture.GetPixel(3, 1));
        texture.SetPixel(0, 0, new Vector4(1f, 0f, 0.5f, 0f));
        texture.SetPixel(4, 0, Vector4.Zero);
        texture.SetPixel(-1, 1, Vector4.Zero);
        var corner = texture.GetPixel(0, 0);
        // Channels are stored in 8 bits with rounding: 0.5 × 255 is 127.5, kept as 128, so it
        // reads back as slightly more than a half.
        Assert.Equal(new Vector4(1f, 0f, 128f / 255f, 0f), corner);
        // Row 0 comes first in the data the GPU gets: texture coordinate (0, 0) samples it.
        Assert.Equal(new byte[] { 255, 0, 128, 0 }, texture.Rgba[..4].ToArray());
        Assert.Equal(Vector4.One, texture.GetPixel(3, 1));
        Assert.Equal(corner, texture.GetPixel(-5, -5));
    }

    [Theory]
    [InlineData(0, 8)]
    [InlineData(8, -3)]
    public void A_size_below_a_pixel_is_logged_and_made_one_pixel(int width, int height)
    {
        // The yard comes first so that its log receives the messages.
        using var yard = new RenderYard();
        var texture = new Texture2D(width, height);
        var target = new RenderTexture(width, height);
        Assert.Equal((Math.Max(1, width), Math.Max(1, height)), (texture.width, texture.height));
        Assert.Equal((Math.Max(1, width), Math.Max(1, height)), (target.width, target.height));
        // One line comes from the texture and one from the render target.
        Assert.Equal(2, yard.Log.Count(line => line.Contains("needs a positive size")));
    }
}
