using System.Numerics;

namespace Tovrin.Engine.Rendering;

/// <summary>
/// An image made in code. Pixel (0, 0) is the bottom-left corner and texture coordinate (0, 0)
/// samples it. Call <see cref="Apply"/> after setting pixels; the renderer uploads the texture the
/// next time it is drawn, on the main thread. Textures repeat beyond the 0 to 1 range.
/// </summary>
public sealed class Texture2D
{
    private readonly byte[] rgba;

    /// <summary>A white texture of that size; a size below one pixel is logged and made one pixel.</summary>
    public Texture2D(int width, int height)
    {
        // Textures are also made on loading threads, where no runtime is current to log to.
        if (width <= 0 || height <= 0) Runtime.CurrentOrNull?.Log.Write($"A texture needs a positive size, not {width}×{height}; making it at least one pixel.");
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
        rgba = new byte[this.width * this.height * 4];
        Array.Fill(rgba, (byte)255);
    }

    public int width { get; }
    public int height { get; }
    public string name { get; set; } = "Texture";
    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>Counts <see cref="Apply"/> calls, so the renderer knows when its GPU copy is out of date.</summary>
    internal int Version { get; private set; } = 1;

    /// <summary>The GPU copy, owned by the window's renderer that made it.</summary>
    internal GpuTexture? Gpu { get; set; }

    /// <summary>The pixels as bytes, red, green, blue, alpha, rows from the bottom up.</summary>
    internal ReadOnlySpan<byte> Rgba => rgba;

    /// <summary>Sets one pixel; coordinates outside the texture are ignored.</summary>
    public void SetPixel(int x, int y, Vector4 color)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return;
        int at = (y * width + x) * 4;
        rgba[at] = ToByte(color.X);
        rgba[at + 1] = ToByte(color.Y);
        rgba[at + 2] = ToByte(color.Z);
        rgba[at + 3] = ToByte(color.W);
    }

    /// <summary>The pixel at (x, y), clamped to the texture's edge.</summary>
    public Vector4 GetPixel(int x, int y)
    {
        int at = (Math.Clamp(y, 0, height - 1) * width + Math.Clamp(x, 0, width - 1)) * 4;
        return new Vector4(rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]) / 255f;
    }

    /// <summary>Marks the pixels as changed, so the GPU copy is made again.</summary>
    public void Apply() => Version++;

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);

    public override string ToString() => $"Texture '{name}' {width}×{height}";
}
