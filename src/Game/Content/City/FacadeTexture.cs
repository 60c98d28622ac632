using System.Numerics;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.City;

/// <summary>
/// The window pattern of the street's buildings, made in code: eight by eight bays of a pale wall
/// with a window each, some windows warm and lit. Lit windows have alpha 0, which lets the facade
/// material's emission glow there whatever the sun does.
/// </summary>
public static class FacadeTexture
{
    public const int Bays = 8;
    private const int Cell = 32;

    /// <summary>A texture coordinate that falls on bare wall (roofs and plinths use it).</summary>
    public static readonly Vector2 BareWall = new(1f / (Bays * Cell), 1f / (Bays * Cell));

    /// <summary>
    /// A texture coordinate in the first bay's window, which is always lit: lamp heads use it, so
    /// they glow with the facade's emission and draw with the buildings instead of on their own.
    /// </summary>
    public static readonly Vector2 Glow = new(16f / (Bays * Cell), 17.5f / (Bays * Cell));

    public static Texture2D Create(int seed)
    {
        int size = Bays * Cell;
        var walls = new Texture2D(size, size) { name = "Facade" };
        var random = new Random(seed);
        var wall = new Vector4(0.93f, 0.91f, 0.87f, 1f);
        var frame = new Vector4(0.78f, 0.76f, 0.73f, 1f);
        for (int by = 0; by < Bays; by++)
            for (int bx = 0; bx < Bays; bx++)
            {
                bool on = random.NextDouble() < 0.38 || (bx == 0 && by == 0);
                float shade = 0.85f + 0.3f * (float)random.NextDouble();
                var glass = on
                    ? new Vector4(1f, 0.86f, 0.56f, 1f) * shade
                    : new Vector4(0.34f, 0.46f, 0.58f, 1f) * shade;
                for (int y = 0; y < Cell; y++)
                    for (int x = 0; x < Cell; x++)
                    {
                        bool window = x is >= 7 and < 25 && y is >= 8 and < 27;
                        bool sill = x is >= 5 and < 27 && y is >= 5 and < 8;
                        int px = bx * Cell + x, py = by * Cell + y;
                        walls.SetPixel(px, py, window ? glass with { W = on ? 0f : 1f } : sill ? frame : wall);
                    }
            }
        walls.Apply();
        return walls;
    }
}
