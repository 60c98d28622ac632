using System.Numerics;
using Raylib_cs;

namespace Tovrin.Engine.Rendering;

/// <summary>
/// The world drawn into a picture first and then onto the window: smaller than the window at low
/// quality (scaled up smoothly), or full size when a radial blur smears it on the way.
/// </summary>
internal sealed class PostPass : IDisposable
{
    private readonly Shader blur;
    private readonly int centerLoc;
    private readonly int strengthLoc;
    private RenderTexture2D target;
    private bool hasTarget;

    public PostPass()
    {
        blur = Raylib.LoadShaderFromMemory(null, ShaderSource.Read("radial_blur.fs"));
        centerLoc = Raylib.GetShaderLocation(blur, "center");
        strengthLoc = Raylib.GetShaderLocation(blur, "strength");
    }

    /// <summary>The picture for a window of that size at that scale, made again when either changes.</summary>
    public RenderTexture2D Target(int windowWidth, int windowHeight, float scale)
    {
        int width = Math.Max(1, (int)MathF.Round(windowWidth * scale));
        int height = Math.Max(1, (int)MathF.Round(windowHeight * scale));
        if (hasTarget && target.Texture.Width == width && target.Texture.Height == height) return target;
        if (hasTarget) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        hasTarget = true;
        return target;
    }

    /// <summary>Draws the picture over the whole window (render textures are stored upside down).</summary>
    public void Present(RadialBlur? effect)
    {
        var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        var dest = new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (effect != null)
        {
            Raylib.SetShaderValue(blur, centerLoc, effect.center, ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(blur, strengthLoc, Math.Clamp(effect.strength, 0f, 1f), ShaderUniformDataType.Float);
            Raylib.BeginShaderMode(blur);
        }
        Raylib.DrawTexturePro(target.Texture, source, dest, Vector2.Zero, 0f, Color.White);
        if (effect != null) Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (hasTarget) Raylib.UnloadRenderTexture(target);
        Raylib.UnloadShader(blur);
    }
}
