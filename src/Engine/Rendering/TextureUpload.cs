using Raylib_cs;

namespace Tovrin.Engine.Rendering;

/// <summary>Sends a texture's pixels to the GPU, repeating, with smaller copies for distant surfaces when filtered (public for tools that draw without the runtime).</summary>
public static class TextureUpload
{
    public static unsafe Raylib_cs.Texture2D Upload(Texture2D texture)
    {
        Raylib_cs.Texture2D native;
        fixed (byte* pixels = texture.Rgba)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.width,
                Height = texture.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            native = Raylib.LoadTextureFromImage(image);
        }
        if (texture.filterMode == FilterMode.Bilinear)
        {
            // With mip levels, bilinear takes the nearest level: half the texel reads of trilinear on a software rasteriser.
            Raylib.GenTextureMipmaps(ref native);
            Raylib.SetTextureFilter(native, TextureFilter.Bilinear);
        }
        else Raylib.SetTextureFilter(native, TextureFilter.Point);
        Raylib.SetTextureWrap(native, TextureWrap.Repeat);
        return native;
    }
}
