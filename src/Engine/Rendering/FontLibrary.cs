using System.Reflection;
using Raylib_cs;

namespace Tovrin.Engine.Rendering;

/// <summary>
/// The game's two fonts (regular and bold), loaded once from the bundled files with every glyph
/// the languages need: Latin with its accents, Cyrillic, and common punctuation. Both fonts live
/// in one atlas texture together with a small white patch that the UI's shapes are drawn with,
/// so panels, outlines and labels go to the GPU in one unbroken batch.
/// </summary>
internal sealed unsafe partial class FontLibrary : IDisposable
{
    /// <summary>Glyphs are rasterised this tall and scaled down, which keeps large titles crisp.</summary>
    public const int BaseSize = 72;

    /// <summary>Empty texels around each glyph, as raylib leaves them, so bilinear sampling never reaches a neighbour.</summary>
    private const int GlyphPadding = 4;

    private readonly int glyphCount;
    private readonly GlyphInfo* regularGlyphs;
    private readonly GlyphInfo* boldGlyphs;
    private readonly Rectangle* atlasRecs;

    public FontLibrary()
    {
        var codepoints = Codepoints();
        glyphCount = codepoints.Length;
        regularGlyphs = LoadGlyphs("DejaVuSans.ttf", codepoints);
        boldGlyphs = LoadGlyphs("DejaVuSans-Bold.ttf", codepoints);
        var atlas = PackAtlas(out atlasRecs, out var white);
        Atlas = Raylib.LoadTextureFromImage(atlas);
        bool whiteFound = IsWhite(atlas, white);
        Raylib.UnloadImage(atlas);
        Raylib.SetTextureFilter(Atlas, TextureFilter.Bilinear);
        Regular = MakeFont(regularGlyphs, atlasRecs);
        Bold = MakeFont(boldGlyphs, atlasRecs + glyphCount);
        if (whiteFound) ShapesRegion = white;
        else Raylib.TraceLog(TraceLogLevel.Warning, "The font atlas has no white patch; UI shapes are drawn with raylib's own white texture.");
    }

    public Font Regular { get; }
    public Font Bold { get; }

    /// <summary>The texture both fonts are drawn from.</summary>
    public Raylib_cs.Texture2D Atlas { get; }

    /// <summary>The white texel of the atlas shapes are drawn with, or null when it could not be made.</summary>
    public Rectangle? ShapesRegion { get; }

    private static GlyphInfo* LoadGlyphs(string file, int[] codepoints)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Tovrin.Engine.Fonts." + file)
            ?? throw new InvalidOperationException($"The font {file} is missing from the build.");
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        var bytes = memory.ToArray();
        fixed (byte* data = bytes)
        fixed (int* points = codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, bytes.Length, BaseSize, points, codepoints.Length, FontType.Default);
            return glyphs != null ? glyphs : throw new InvalidOperationException($"The font {file} could not be read.");
        }
    }

    private Font MakeFont(GlyphInfo* glyphs, Rectangle* recs) => new()
    {
        BaseSize = BaseSize,
        GlyphCount = glyphCount,
        GlyphPadding = GlyphPadding,
        Texture = Atlas,
        Recs = recs,
        Glyphs = glyphs,
    };

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 0xA0; c <= 0x17F; c++) list.Add(c);
        for (int c = 0x400; c <= 0x45F; c++) list.Add(c);
        // Dashes, the quotes of every language the game speaks („German“, ‹French›, ‚low‘), the bullet,
        // the ellipsis, the narrow spaces French puts before ! and ?, the number sign of Russian texts,
        // euro, lira and rouble, the arrows the key labels show, the star.
        list.AddRange([0x2009, 0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x202F, 0x2039, 0x203A,
            0x2116, 0x20AC, 0x20BA, 0x20BD, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605]);
        return list.ToArray();
    }

    public void Dispose()
    {
        // The fonts share the atlas and its rectangles, so they are freed once here, not by UnloadFont.
        Raylib.UnloadTexture(Atlas);
        Raylib.UnloadFontData(regularGlyphs, glyphCount);
        Raylib.UnloadFontData(boldGlyphs, glyphCount);
        Raylib.MemFree(atlasRecs);
    }
}
