using System.Reflection;
using Raylib_cs;

namespace Tovrin.Engine.Rendering;

/// <summary>
/// The game's two fonts (regular and bold), loaded once from the bundled files with every glyph
/// the languages need: Latin with its accents, Cyrillic, and common punctuation.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    /// <summary>Glyphs are rasterised this tall and scaled down, which keeps large titles crisp.</summary>
    public const int BaseSize = 72;

    public FontLibrary()
    {
        var codepoints = Codepoints();
        Regular = Load("DejaVuSans.ttf", codepoints);
        Bold = Load("DejaVuSans-Bold.ttf", codepoints);
    }

    public Font Regular { get; }
    public Font Bold { get; }

    private static Font Load(string file, int[] codepoints)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Tovrin.Engine.Fonts." + file)
            ?? throw new InvalidOperationException($"The font {file} is missing from the build.");
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        var font = Raylib.LoadFontFromMemory(".ttf", memory.ToArray(), BaseSize, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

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
        Raylib.UnloadFont(Regular);
        Raylib.UnloadFont(Bold);
    }
}
