using System.Numerics;

namespace Tovrin.Game.Autopilot;

/// <summary>A planned rope flight: where to stand, the point to aim at, where the hero comes down, and its cost in game seconds from now.</summary>
internal readonly record struct RopeFlight(Vector3 Stand, Vector3 Aim, Vector3 Landing, float Cost);
