namespace Tovrin.Engine.UI;

/// <summary>
/// The UI of a runtime: the canvases that are enabled, in the order they draw (sorting order, then
/// creation), and the event system that sends the pointer and the key shortcuts to their elements
/// once input has been read each frame.
/// </summary>
public sealed class UiSystem : IRuntimeSystem
{
    private readonly List<Canvas> canvases = new();

    /// <summary>The UI of the current runtime, when its host added one.</summary>
    public static UiSystem? Current => Runtime.CurrentOrNull?.GetSystem<UiSystem>();

    public IReadOnlyList<Canvas> Canvases => canvases;

    internal PointerEvents Pointer { get; } = new();

    internal KeyShortcuts Shortcuts { get; } = new();

    public void EarlyUpdate()
    {
        var input = Runtime.Current.Input;
        Pointer.Process(input, canvases);
        Shortcuts.Process(input);
    }

    internal void Register(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        int at = canvases.Count;
        while (at > 0 && canvases[at - 1].sortingOrder > canvas.sortingOrder) at--;
        canvases.Insert(at, canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);
}
