namespace Tovrin.Game.Autopilot;

/// <summary>What the autopilot plays: a career mission, the tutorial or free mode.</summary>
public enum AutoplayKind
{
    Career,
    Tutorial,
    Free,
}
