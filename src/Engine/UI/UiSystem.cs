namespace Tovrin.Engine.UI;

/// <summary>The canvases that are enabled, in the order they draw (sorting order, then creation).</summary>
public sealed class UiSystem : IRuntimeSystem
{
    private readonly List<Canvas> canvases = new();

    /// <summary>The UI of the current runtime, when its host added one.</summary>
    public static UiSystem? Current => Runtime.CurrentOrNull?.GetSystem<UiSystem>();

    public IReadOnlyList<Canvas> Canvases => canvases;

    internal void Register(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        int at = canvases.Count;
        while (at > 0 && canvases[at - 1].sortingOrder > canvas.sortingOrder) at--;
        canvases.Insert(at, canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);
}
