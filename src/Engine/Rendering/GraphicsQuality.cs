namespace Tovrin.Engine.Rendering;

/// <summary>
/// What each graphics quality level (the device's 0 low, 1 medium, 2 high) costs: the share of
/// the window's resolution the world is drawn at, the share of each emitter's particles, whether
/// shadow blobs show, and whether multisampling is asked of the window.
/// </summary>
public readonly record struct GraphicsQuality(float RenderScale, float ParticleShare, bool ShadowBlobs, bool Msaa)
{
    public static GraphicsQuality ForLevel(int level) => Math.Clamp(level, 0, 2) switch
    {
        0 => new GraphicsQuality(0.75f, 0.35f, false, false),
        1 => new GraphicsQuality(1f, 0.7f, true, false),
        _ => new GraphicsQuality(1f, 1f, true, true),
    };

    /// <summary>The level the device is set to now.</summary>
    public static GraphicsQuality Current => ForLevel(Device.qualityLevel);
}
