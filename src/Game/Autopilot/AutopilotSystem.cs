using Tovrin.Engine;

namespace Tovrin.Game.Autopilot;

/// <summary>
/// A bot that plays a mission the way a player does: it only presses keys, drags the camera and
/// clicks the on-screen controls through the scripted input, and reads the game's state to decide.
/// Add it before the game scene loads; input is applied at the end of a frame, so the next frame sees it.
/// </summary>
public sealed partial class AutopilotSystem : IRuntimeSystem
{
    private readonly GameRuntime runtime;

    public AutopilotSystem(GameRuntime runtime, AutoplayTarget target)
    {
        this.runtime = runtime;
        Target = target;
    }

    public const float DefaultFreePlaySeconds = 60f;

    public AutoplayTarget Target { get; }

    /// <summary>How long free play goes on, in game seconds after the hand-over.</summary>
    public float FreePlaySeconds { get; init; } = DefaultFreePlaySeconds;

    public AutoplayOutcome Outcome { get; private set; }

    /// <summary>Won or lost, or free play has run its time.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Game seconds since the game handed control to the player.</summary>
    public float PlayedSeconds { get; private set; }

    public void EndFrame()
    {
        _ = runtime;
    }
}
