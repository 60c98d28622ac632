using System.Numerics;
using Tovrin.Engine.Tests.Core;
using Tovrin.Engine.UI;

namespace Tovrin.Engine.Tests.UI;

/// <summary>
/// A runtime with the UI installed on a 1920×1080 window, so canvas units are window pixels, and a
/// finger driven through the scripted input: every call runs the frames it needs.
/// </summary>
public sealed class UiYard : IDisposable
{
    public UiYard()
    {
        Yard = new RuntimeYard();
        Yard.Runtime.AddSystem(new UiSystem());
        Yard.Runtime.ScreenWidth = 1920;
        Yard.Runtime.ScreenHeight = 1080;
    }

    public RuntimeYard Yard { get; }

    public ScriptedInput Scripted => Yard.Runtime.Input.Scripted;

    public IReadOnlyList<string> Log => Yard.Log;

    public Canvas Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An element centred on <paramref name="center"/> of its parent's lower-left corner, in canvas units.</summary>
    public static RectTransform Element(Component parent, string name, Vector2 center, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.anchoredPosition = center;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>An element with an image the pointer can hit.</summary>
    public static Image Panel(Component parent, string name, Vector2 center, Vector2 size)
    {
        var image = Element(parent, name, center, size).gameObject.AddComponent<Image>();
        return image;
    }

    public void Frame() => Yard.Frame();

    public void Frames(int count) => Yard.Frames(count);

    public void Press(Vector2 at)
    {
        Scripted.Pointer = at;
        Scripted.PressButton(PointerButton.Left);
        Frame();
    }

    public void MoveTo(Vector2 at)
    {
        Scripted.Pointer = at;
        Frame();
    }

    /// <summary>Moves the held finger to <paramref name="to"/> in <paramref name="steps"/> frames.</summary>
    public void DragTo(Vector2 to, int steps)
    {
        var from = Scripted.Pointer ?? Vector2.Zero;
        for (int i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, i / (float)steps));
    }

    public void Release()
    {
        Scripted.ReleaseButton(PointerButton.Left);
        Frame();
    }

    public void Click(Vector2 at)
    {
        Press(at);
        Release();
    }

    public void Dispose() => Yard.Dispose();
}
