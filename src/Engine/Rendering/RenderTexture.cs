namespace Tovrin.Engine.Rendering;

/// <summary>
/// A picture a camera draws into instead of the window (the mini-map, the big map); the UI shows
/// it with a raw image. The GPU side is made the first time it is used, on the main thread.
/// </summary>
public sealed class RenderTexture
{
    /// <summary>A picture of that size; a size below one pixel is logged and made one pixel.</summary>
    public RenderTexture(int width, int height)
    {
        if (width <= 0 || height <= 0) Runtime.CurrentOrNull?.Log.Write($"A render texture needs a positive size, not {width}×{height}; making it at least one pixel.");
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
    }

    public int width { get; }
    public int height { get; }
    public string name { get; set; } = "RenderTexture";

    /// <summary>The GPU side, made by the window's renderer before a camera first draws into it.</summary>
    internal Raylib_cs.RenderTexture2D? Gpu { get; set; }

    /// <summary>
    /// The colour texture for the UI painter; false until a camera has drawn into it. Like every
    /// render texture it is stored upside down: draw it with a negative source height.
    /// </summary>
    internal bool TryGetGpuTexture(out Raylib_cs.Texture2D texture)
    {
        texture = Gpu?.Texture ?? default;
        return Gpu != null;
    }

    public override string ToString() => $"RenderTexture '{name}' {width}×{height}";
}
