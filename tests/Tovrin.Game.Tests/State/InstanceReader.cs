using Tovrin.Engine;
using Tovrin.Game.State;

namespace Tovrin.Game.Tests.State;

/// <summary>Asks for the game state in its Awake, as a component created before the GameManager object would.</summary>
public sealed class InstanceReader : Component
{
    public GameManager? Seen;

    protected override void Awake() => Seen = GameManager.Instance;
}
