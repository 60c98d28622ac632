namespace Tovrin.Engine.UI;

/// <summary>
/// The UI of a runtime: the canvases that are enabled, in the order they draw (sorting order, then
/// creation), and the event system that sends the pointer and the key shortcuts to their elements
/// once input has been read each frame.
/// </summary>
public sealed class UiSystem : IRuntimeSystem
{
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> drawOrder = new();

    /// <summary>The UI of the current runtime, when its host added one.</summary>
    public static UiSystem? Current => Runtime.CurrentOrNull?.GetSystem<UiSystem>();

    /// <summary>The enabled canvases by sorting order (then creation).</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>
    /// The enabled canvases in the order they appear on the window, bottom first: the camera canvases
    /// in their cameras' order (by depth), then the overlay canvases by sorting order.
    /// </summary>
    public IReadOnlyList<Canvas> InDrawOrder()
    {
        drawOrder.Clear();
        int cameraCanvases = 0;
        for (int i = 0; i < canvases.Count; i++)
        {
            var camera = canvases[i].DrawingCamera;
            if (camera == null) continue;
            int at = cameraCanvases;
            while (at > 0 && drawOrder[at - 1].DrawingCamera!.depth > camera.depth) at--;
            drawOrder.Insert(at, canvases[i]);
            cameraCanvases++;
        }
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].DrawingCamera == null) drawOrder.Add(canvases[i]);
        return drawOrder;
    }

    internal PointerEvents Pointer { get; } = new();

    internal KeyShortcuts Shortcuts { get; } = new();

    public void EarlyUpdate()
    {
        var input = Runtime.Current.Input;
        Pointer.Process(input, InDrawOrder());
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
