using Tovrin.Engine;

namespace Tovrin.Game.Autopilot;

/// <summary>
/// A bot that plays a mission the way a player does: it only presses keys, drags the camera and
/// clicks the on-screen controls through the scripted input, and reads the game's state to decide.
/// Add it before the game scene loads; input is applied at the end of a frame, so the next frame sees it.
/// </summary>
public sealed partial class AutopilotSystem : IRuntimeSystem
{
    public const float DefaultFreePlaySeconds = 60f;

    private readonly GameRuntime runtime;
    private readonly PilotEyes eyes = new();
    private readonly PilotHands hands;
    private readonly PilotCamera view;
    private readonly PilotLegs legs = new();
    private readonly PilotRope rope = new();
    private readonly FlightPlanner planner = new();
    private readonly PilotDriver driver = new();
    private double handOverAt = -1;

    public AutopilotSystem(GameRuntime runtime, AutoplayTarget target)
    {
        this.runtime = runtime;
        Target = Checked(runtime, target);
        hands = new PilotHands(runtime.Input.Scripted);
        view = new PilotCamera(runtime, runtime.Input.Scripted);
    }

    public AutoplayTarget Target { get; }

    /// <summary>How long free play goes on, in game seconds after the hand-over.</summary>
    public float FreePlaySeconds { get; init; } = DefaultFreePlaySeconds;

    public AutoplayOutcome Outcome { get; private set; }

    /// <summary>Won or lost, or free play has run its time.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Game seconds since the game handed control to the player.</summary>
    public float PlayedSeconds { get; private set; }

    // Decided at the end of the frame, from what the frame left; the next frame sees the input.
    public void EndFrame()
    {
        if (IsFinished) return;
        float dt = runtime.Clock.DeltaTime;
        if (handOverAt >= 0) PlayedSeconds = (float)(runtime.Clock.GameTime - handOverAt);
        if (CheckOutcome())
        {
            hands.ReleaseAll();
            view.Release();
            return;
        }
        if (handOverAt < 0 && eyes.HasControl) handOverAt = runtime.Clock.GameTime;
        if (!SkipOverlays() && (eyes.HasControl || eyes.IsDriving) && dt > 0f) Play(dt);
        hands.Apply();
    }

    /// <summary>The city is built: the planners' lists are sized for its walk graph before play begins.</summary>
    public void SceneActivated(Scene scene)
    {
        if (Tovrin.Engine.Navigation.NavGraphs.Current is not { } graph) return;
        planner.Reserve(graph.NodeCount);
        viewpoints.Reserve(graph.NodeCount);
    }

    /// <summary>A career level outside the catalog is played as the nearest one there is, as the launch itself does, and said so.</summary>
    private static AutoplayTarget Checked(GameRuntime runtime, AutoplayTarget target)
    {
        if (target.Kind != AutoplayKind.Career) return target with { Level = 0 };
        if (target.Level is >= AutoplayTarget.FirstLevel and <= AutoplayTarget.LastLevel) return target;
        var nearest = AutoplayTarget.Career(Math.Clamp(target.Level, AutoplayTarget.FirstLevel, AutoplayTarget.LastLevel));
        runtime.Log.Write($"Autoplay: there is no level {target.Level}; playing level {nearest.Level}");
        return nearest;
    }

    private void Play(float dt)
    {
        switch (Target.Kind)
        {
            case AutoplayKind.Tutorial: PlayTutorial(dt); break;
            case AutoplayKind.Free: PlayFree(dt); break;
            default: PlayCareer(dt); break;
        }
    }
}
