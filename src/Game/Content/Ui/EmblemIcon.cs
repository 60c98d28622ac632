using Tovrin.Engine;

namespace Tovrin.Game.Content.Ui;

/// <summary>The game's emblem as a small picture for the window icon: a red disc, a white ring, a white T.</summary>
public static class EmblemIcon
{
    public static GameIcon Create(int size = 64)
    {
        var rgba = new byte[size * size * 4];
        float c = (size - 1) / 2f, outer = size / 2f - 0.5f, ring = outer * 0.86f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
            (byte r, byte g, byte b, byte a) pixel = d > outer ? ((byte)0, (byte)0, (byte)0, (byte)0)
                : d > ring || IsLetter(x / (float)size, y / (float)size) ? ((byte)255, (byte)255, (byte)255, (byte)255)
                : ((byte)(214 - 60 * y / size), (byte)36, (byte)48, (byte)255);
            int i = (y * size + x) * 4;
            rgba[i] = pixel.r;
            rgba[i + 1] = pixel.g;
            rgba[i + 2] = pixel.b;
            rgba[i + 3] = pixel.a;
        }
        return new GameIcon(size, size, rgba);
    }

    // The T: a bar across the top third and a stem down the middle, in fractions of the icon.
    private static bool IsLetter(float u, float v) =>
        (v is >= 0.26f and <= 0.38f && u is >= 0.28f and <= 0.72f) || (v is >= 0.26f and <= 0.76f && u is >= 0.44f and <= 0.56f);
}
