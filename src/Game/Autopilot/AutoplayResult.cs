namespace Tovrin.Game.Autopilot;

/// <summary>How a headless autopilot run ended: the outcome, the game seconds played since the hand-over and the wall time taken.</summary>
public readonly record struct AutoplayResult(AutoplayOutcome Outcome, float GameSeconds, double WallSeconds);
