namespace Tovrin.Bench;

/// <summary>What a frame benchmark measured, frame by frame, and the bytes the measured frames allocated.</summary>
internal sealed class FrameSamples
{
    public List<double> Frames { get; } = new(20000);
    public List<double> Update { get; } = new(20000);
    public List<double> Physics { get; } = new(20000);
    public List<double> Draw { get; } = new(20000);
    public List<double> Calls { get; } = new(20000);
    public List<double> Vertices { get; } = new(20000);
    public long AllocatedBytes { get; set; }

    /// <summary>The OpenGL renderer the frames were drawn with.</summary>
    public string Renderer { get; set; } = "unknown";

    /// <summary>The autopilot playing the mission, when the frames were taken during one.</summary>
    public Tovrin.Game.Autopilot.AutopilotSystem? Pilot { get; set; }

    public void Add(FrameSamples other)
    {
        Frames.AddRange(other.Frames);
        Update.AddRange(other.Update);
        Physics.AddRange(other.Physics);
        Draw.AddRange(other.Draw);
        Calls.AddRange(other.Calls);
        Vertices.AddRange(other.Vertices);
        AllocatedBytes += other.AllocatedBytes;
        Renderer = other.Renderer;
    }
}
