namespace Tovrin.Engine;

/// <summary>How long the last frame's phases took, in milliseconds.</summary>
public sealed class FrameTimings
{
    public double UpdateMs { get; internal set; }
    public double PhysicsMs { get; internal set; }
    public double DrawMs { get; set; }
    public int DrawCalls { get; set; }

    /// <summary>Mesh vertices the cameras drew into the world (each instanced copy counted): what detail by distance saves.</summary>
    public int Vertices { get; set; }
}
