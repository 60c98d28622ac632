using System.Numerics;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.KitYard;

/// <summary>Small textures painted in code for the yard's buildings.</summary>
public static class KitYardTextures
{
    /// <summary>One storey-and-bay of a facade: the wall colour with a dark window in the middle.</summary>
    public static Texture2D Windows(Vector4 wall)
    {
        const int size = 16;
        var texture = new Texture2D(size, size) { name = "Windows", filterMode = FilterMode.Point };
        var glass = new Vector4(0.16f, 0.2f, 0.28f, 1f);
        var sill = (wall * 0.8f) with { W = 1f };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                bool window = x is >= 4 and < 12 && y is >= 5 and < 13;
                bool ledge = y is 3 or 4 && x is >= 3 and < 13;
                texture.SetPixel(x, y, window ? glass : ledge ? sill : wall);
            }
        texture.Apply();
        return texture;
    }
}
