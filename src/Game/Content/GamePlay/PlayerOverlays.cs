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

    /// <summary>A bright arrow, 1.6 m long, floating above the civilian's head and pointing along its forward (inactive).</summary>
    public static GameObject Arrow(Transform root, Vector3 over)
    {
        var arrow = new GameObject("Arrow");
        arrow.transform.SetParent(root, false);
        arrow.transform.position = over + new Vector3(-0.5f, 3f, 0f);
        var glow = new Material(new Vector4(1f, 0.84f, 0.1f, 1f)) { name = "Arrow", emission = new Vector4(0.55f, 0.4f, 0.02f, 0f) };
        var rim = new Material(new Vector4(0.95f, 0.3f, 0.08f, 1f)) { name = "Arrow rim", emission = new Vector4(0.4f, 0.1f, 0f, 0f) };
        // The cone and the shaft stand along Y; turned a quarter they lie along −Z, the way the arrow looks.
        var along = Mathx.Euler(-90f, 0f, 0f);
        PlayerFigures.Part(arrow.transform, "Head", Mesh.Cone(0.42f, 0.7f), glow, new Vector3(0f, 0f, -0.45f), along);
        PlayerFigures.Part(arrow.transform, "Collar", Mesh.Cylinder(0.44f, 0.08f), rim, new Vector3(0f, 0f, -0.1f), along);
        PlayerFigures.Part(arrow.transform, "Shaft", Mesh.Cylinder(0.16f, 0.9f), glow, new Vector3(0f, 0f, 0.4f), along);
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
