using Tovrin.Engine;

namespace Tovrin.Game.Actors;

/// <summary>Removes its object a number of whole seconds after it starts (a wreck, a spent effect).</summary>
public sealed class DestroyObject : Behaviour
{
    public int WaitTimeBeforeDestroy;

    protected override void Start()
    {
        if (WaitTimeBeforeDestroy < 0) Debug.Log($"DestroyObject on '{name}': a wait of {WaitTimeBeforeDestroy} s is read as none");
        Invoke(DestroyThis, Math.Max(0, WaitTimeBeforeDestroy));
    }

    public void DestroyThis() => Destroy(gameObject);
}
