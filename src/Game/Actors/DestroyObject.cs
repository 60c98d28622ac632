using Tovrin.Engine;

namespace Tovrin.Game.Actors;

/// <summary>Removes its object a number of whole seconds after it starts (a wreck, a spent effect).</summary>
public sealed class DestroyObject : Behaviour
{
    public int WaitTimeBeforeDestroy;

    public void DestroyThis()
    {
    }
}
