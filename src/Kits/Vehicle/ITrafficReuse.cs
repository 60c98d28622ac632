namespace Tovrin.Kits.Vehicle;

/// <summary>
/// A component of spawned traffic that keeps state from one trip through the streets to the next.
/// The spawner keeps the traffic the game removes and sends it out again; before it does, it calls
/// <see cref="ResetForReuse"/> on every such component of the object (active or not), with the object
/// still switched off and already standing where it reappears, so each one starts over as if just built.
/// </summary>
public interface ITrafficReuse
{
    void ResetForReuse();
}
