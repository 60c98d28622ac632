using System.Numerics;
using Raylib_cs;

namespace Tovrin.Engine.Rendering;

/// <summary>The game's colours (0 to 1 floats) as raylib's bytes.</summary>
internal static class Colors
{
    /// <summary>Raylib's own one-pixel white texture, for surfaces without a texture.</summary>
    public static Raylib_cs.Texture2D WhiteTexture => new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    public static Color ToColor(Vector4 c) => new(
        (byte)MathF.Round(Math.Clamp(c.X, 0f, 1f) * 255f),
        (byte)MathF.Round(Math.Clamp(c.Y, 0f, 1f) * 255f),
        (byte)MathF.Round(Math.Clamp(c.Z, 0f, 1f) * 255f),
        (byte)MathF.Round(Math.Clamp(c.W, 0f, 1f) * 255f));

    /// <summary>Raylib's bytes back as 0 to 1 floats, as the shader receives a material's colour.</summary>
    public static Vector4 ToVector(Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
}
