using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Rendering;
using Tovrin.Game.Frontend;

namespace Tovrin.Game.Content.MainMenu;

/// <summary>
/// The menu's 3D view: the menu camera and the four hero figures that swing in on their ropes in
/// front of it; fills <see cref="MainView.MainCamera"/> and <see cref="MainView.Heros"/>.
/// The heroes stand on a rooftop at the origin, facing the camera on +Z, with the city behind them.
/// </summary>
public static class HeroStage
{
    /// <summary>Animator parameter of the camera's close-up on the hero.</summary>
    public const string ZoomInParameter = "ZoomIn";

    public static readonly Vector4 Sky = new(0.46f, 0.52f, 0.72f, 1f);

    // The wide view of the main menu, and the close-up of the hero panel.
    private static readonly Vector3 WidePosition = new(0f, 2.1f, 7.6f), WideTarget = new(0f, 1.5f, 0f);
    private static readonly Vector3 ClosePosition = new(0f, 1.1f, 4.6f), CloseTarget = new(0f, 1.0f, 0f);

    public static void Build(Transform root, MainView view)
    {
        RenderSettings.SetLight(new Vector3(-0.5f, -0.75f, -0.45f), new Vector4(1f, 0.88f, 0.74f, 1f), new Vector4(0.5f, 0.52f, 0.64f, 1f));
        RenderSettings.SetFog(Sky, 0.009f);
        var stage = new GameObject("HeroStage").transform;
        stage.SetParent(root, false);
        view.MainCamera = MenuCamera(stage);
        HeroBackdrop.Build(stage);
        view.Heros.Clear();
        for (int i = 0; i < HeroLooks.Count; i++) view.Heros.Add(HeroFigure.Build(stage, i));
    }

    private static GameObject MenuCamera(Transform stage)
    {
        var go = new GameObject("MenuCamera") { tag = Camera.MainCameraTag };
        go.transform.SetParent(stage, false);
        go.transform.localPosition = WidePosition;
        go.transform.localRotation = Mathx.LookRotation(WideTarget - WidePosition);
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = 42f;
        camera.nearClipPlane = 0.1f;
        camera.farClipPlane = 400f;
        camera.backgroundColor = Sky;

        var zoom = go.AddComponent<Animator>();
        zoom.Bind(go.transform);
        zoom.AddState("Wide", PoseClip.Of(WidePosition, go.transform.localRotation), AnimatorCondition.Always, 0.9f);
        zoom.AddState("Close", PoseClip.Of(ClosePosition, Mathx.LookRotation(CloseTarget - ClosePosition)), AnimatorCondition.WhenTrue(ZoomInParameter), 0.9f);

        // A thin wall along the line of sight: an arriving figure touches it the moment it swings
        // over the display spot, in the wide view and in the close-up alike.
        var sight = go.AddComponent<BoxCollider>();
        sight.isTrigger = true;
        sight.size = new Vector3(0.1f, 4f, 20f);
        sight.center = new Vector3(0f, 0f, -10f);
        return go;
    }
}
