using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.Ui;

namespace Tovrin.Game.Content.GamePlay;

/// <summary>The fades over the whole screen and the guidance arrow over the player's head.</summary>
public static class PlayerOverlays
{
    /// <summary>Above the HUD and its panels, below nothing of the game.</summary>
    public const int FadeSortingOrder = 900;

    /// <summary>The fade canvas with <c>BlackIn</c> (to black over 2 s) and <c>BlackOut</c> (from black over 1 s), both inactive.</summary>
    public static void Fades(Transform root, PlayerObjects objects)
    {
        var canvas = UiKit.Canvas("FadeCanvas", FadeSortingOrder);
        canvas.transform.SetParent(root, false);
        objects.BlackIn = Fade(canvas.transform, "BlackIn", 0f, 1f, 2f);
        objects.BlackOut = Fade(canvas.transform, "BlackOut", 1f, 0f, 1f);
    }

    /// <summary>
    /// A bright arrow, 1.6 m long, floating above the civilian's head and pointing along its forward
    /// (inactive). The arrow itself is flat and wide, its nose tipped up inside its object, so the
    /// camera behind and below it sees its face, not its tail.
    /// </summary>
    public static GameObject Arrow(Transform root, Vector3 over)
    {
        var arrow = new GameObject("Arrow");
        arrow.transform.SetParent(root, false);
        arrow.transform.position = over + new Vector3(-0.5f, 3f, 0f);
        var model = new GameObject("ArrowModel");
        model.transform.SetParent(arrow.transform, false);
        model.transform.localRotation = Mathx.Euler(30f, 0f, 0f);
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.mesh = PlayerMeshes.SolidArrow(1.6f, 1.1f, 0.22f, new Vector4(1f, 0.86f, 0.12f, 1f), new Vector4(0.95f, 0.36f, 0.08f, 1f));
        renderer.material = new Material(Vector4.One) { name = "Arrow", unlit = true };
        renderer.isStatic = false;
        arrow.SetActive(false);
        return arrow;
    }

    private static GameObject Fade(Transform canvas, string name, float from, float to, float seconds)
    {
        var rt = UiKit.Stretched(canvas, name);
        var image = rt.WithImage(new Vector4(0f, 0f, 0f, from));
        // A fade never stops the finger: the controls under it stay usable as they come back.
        image.raycastTarget = false;
        var fade = rt.gameObject.AddComponent<ScreenFade>();
        fade.image = image;
        fade.from = from;
        fade.to = to;
        fade.duration = seconds;
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }
}
