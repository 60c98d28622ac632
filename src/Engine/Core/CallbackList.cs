namespace Tovrin.Engine;

/// <summary>
/// The components that get one frame callback. Removal leaves a hole that is closed after the pass,
/// so the list can change while it is walked without copying it.
/// </summary>
internal sealed class CallbackList
{
    private readonly List<Component?> items = new();
    private bool hasHoles;

    public int Count => items.Count;

    public Component? this[int index] => items[index];

    public void Add(Component component) => items.Add(component);

    public void Remove(Component component)
    {
        int index = items.IndexOf(component);
        if (index < 0) return;
        items[index] = null;
        hasHoles = true;
    }

    public void Compact()
    {
        if (!hasHoles) return;
        items.RemoveAll(static c => c is null);
        hasHoles = false;
    }
}
