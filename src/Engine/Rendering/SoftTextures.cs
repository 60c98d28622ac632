using System.Numerics;

namespace Tovrin.Engine.Rendering;

/// <summary>The small textures the effects draw with, made in code: a soft dot for particles and a soft disc for shadow blobs.</summary>
internal static class SoftTextures
{
    /// <summary>White, its alpha falling from the middle to nothing at the rim.</summary>
    public static Texture2D Dot(int size, float power)
    {
        var texture = new Texture2D(size, size) { name = "Soft dot" };
        float half = (size - 1) * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x - half) * (x - half) + (y - half) * (y - half)) / half;
                float a = MathF.Pow(Math.Clamp(1f - d, 0f, 1f), power);
                texture.SetPixel(x, y, new Vector4(1f, 1f, 1f, a));
            }
        texture.Apply();
        return texture;
    }
}
