using Tovrin.Engine;

namespace Tovrin.Game.Actors;

/// <summary>On an armed enemy: once he has been shot dead and his working parts removed, a wanted one counts on any mission.</summary>
public sealed class EnemyDeathCount : Behaviour
{
}
