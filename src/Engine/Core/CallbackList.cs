namespace Tovrin.Engine;

/// <summary>
/// The components that get one frame callback. Removal leaves a hole that is closed after the pass,
/// so the list can change while it is walked without copying it. A component switched back on before
/// the holes close returns to its own place, so it is called once a frame and keeps its order.
/// </summary>
internal sealed class CallbackList
{
    private readonly List<Component?> items = new();
    // Room for a panel's worth of components switched off in one frame.
    private readonly List<(Component Component, int Index)> holes = new(64);

    public int Count => items.Count;

    public Component? this[int index] => items[index];

    public void Add(Component component)
    {
        for (int i = 0; i < holes.Count; i++)
        {
            if (holes[i].Component != component) continue;
            items[holes[i].Index] = component;
            holes.RemoveAt(i);
            return;
        }
        items.Add(component);
    }

    public void Remove(Component component)
    {
        int index = items.IndexOf(component);
        if (index < 0) return;
        items[index] = null;
        holes.Add((component, index));
    }

    public void Compact()
    {
        if (holes.Count == 0) return;
        items.RemoveAll(static c => c is null);
        holes.Clear();
    }
}
