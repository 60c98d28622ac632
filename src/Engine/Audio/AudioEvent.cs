namespace Tovrin.Engine;

/// <summary>
/// One thing the silent backend was asked to do, with the runtime's clock at that moment. A value,
/// so keeping the record of a sound played in the middle of play allocates nothing.
/// </summary>
/// <param name="Voice">The voice's number.</param>
/// <param name="ClipName">The clip's name.</param>
/// <param name="SourceName">The name of the playing source's game object.</param>
/// <param name="Loop">Whether the voice loops (when it started, or when it was stopped).</param>
/// <param name="Pitch">The voice's pitch.</param>
/// <param name="Gain">The voice's linear gain (volume times group level).</param>
/// <param name="GameTime">Game seconds since the start of the run.</param>
/// <param name="RealTime">Real seconds since the start of the run.</param>
public readonly record struct AudioEvent(
    AudioEventKind Kind,
    int Voice,
    string ClipName,
    string SourceName,
    bool Loop,
    float Pitch,
    float Gain,
    double GameTime,
    double RealTime);
