using System.Numerics;

namespace Tovrin.Engine.Rendering;

/// <summary>
/// A soft dark disc on the ground under a character or a car, which grounds it without real
/// shadows. Drawn at medium and high quality only.
/// </summary>
public sealed class ShadowBlob : Behaviour
{
    public float radius { get; set; } = 0.5f;

    /// <summary>How dark the middle of the disc is, 0 to 1.</summary>
    public float darkness { get; set; } = 0.55f;

    /// <summary>The disc's centre relative to the object's position (in world axes).</summary>
    public Vector3 offset { get; set; } = new(0f, 0.03f, 0f);

    protected internal override void OnEnable() => RenderSystem.Current?.Add(this);

    protected internal override void OnDisable() => RenderSystem.Current?.Remove(this);
}
