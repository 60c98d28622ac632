namespace Tovrin.Engine;

/// <summary>How long the last frame's phases took, in milliseconds.</summary>
public sealed class FrameTimings
{
    public double UpdateMs { get; internal set; }
    public double PhysicsMs { get; internal set; }
    public double DrawMs { get; set; }
    public int DrawCalls { get; set; }
}
