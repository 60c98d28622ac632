using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tovrin.Engine.Rendering;

internal sealed unsafe partial class FontLibrary
{
    /// <summary>The white patch is packed like a glyph; shapes sample only its middle texel, far from its edges.</summary>
    private const int WhiteSize = 8;

    /// <summary>
    /// Packs the regular glyphs, the bold glyphs and the white patch into one grey-alpha image;
    /// <paramref name="recs"/> gets the glyphs' places (regular first, then bold), <paramref name="white"/>
    /// the texel shapes are drawn with.
    /// </summary>
    private Image PackAtlas(out Rectangle* recs, out Rectangle white)
    {
        int total = 2 * glyphCount + 1;
        var all = (GlyphInfo*)NativeMemory.Alloc((nuint)total, (nuint)sizeof(GlyphInfo));
        var patch = Raylib.GenImageColor(WhiteSize, WhiteSize, Color.White);
        try
        {
            // The packer copies one byte per pixel from each glyph.
            Raylib.ImageFormat(ref patch, PixelFormat.UncompressedGrayscale);
            for (int i = 0; i < glyphCount; i++)
            {
                all[i] = regularGlyphs[i];
                all[glyphCount + i] = boldGlyphs[i];
            }
            all[total - 1] = new GlyphInfo { Value = 0, Image = patch };
            Rectangle* packed = null;
            var atlas = Raylib.GenImageFontAtlas(all, &packed, total, BaseSize, GlyphPadding, 0);
            recs = packed;
            var spot = packed[total - 1];
            white = new Rectangle(spot.X + WhiteSize / 2, spot.Y + WhiteSize / 2, 1, 1);
            return atlas;
        }
        finally
        {
            Raylib.UnloadImage(patch);
            NativeMemory.Free(all);
        }
    }

    private static bool IsWhite(Image atlas, Rectangle texel)
    {
        var c = Raylib.GetImageColor(atlas, (int)texel.X, (int)texel.Y);
        return c.R == 255 && c.G == 255 && c.B == 255 && c.A == 255;
    }
}
