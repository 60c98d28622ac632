namespace Tovrin.Game.Autopilot;

/// <summary>Where an autopilot run stands.</summary>
public enum AutoplayOutcome
{
    Playing,
    Won,
    Lost,
}
