/*
 * Sets the scene up in two steps as the caller enumerates Build; nothing is created before the
 * first step is asked for. The first step makes the surroundings and the row of figures, the
 * second the camera and the labels, which need the finished row because Labels walks its children.
 * After that the components do the work: RigYardControls flips ZoomIn on the camera's Animator,
 * and a RigLabel keeps each tag at its figure in LateUpdate.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Rendering;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.Scenes;
using Tovrin.Game.Content.Ui;

namespace Tovrin.Game.Content.Gallery;

/// <summary>
/// A yard to look at the figures: the gallery's row of poses on a plaza under the afternoon sun,
/// each labelled with its pose. Space zooms the camera in on the middle of the row and back out.
/// </summary>
public sealed class RigYardScene : SceneBuilder
{
    public const string SceneName = "RigYard";

    public static readonly Vector3 WidePosition = new(0f, 2.1f, 15f);
    public static readonly Vector3 ClosePosition = new(0f, 1.5f, 5f);

    public override string Name => SceneName;

    public override IEnumerable<float> Build(object? prepared)
    {
        RunObjects.Create();
        RenderSettings.SetLight(new Vector3(-0.45f, -1f, -0.55f), new Vector4(1f, 0.96f, 0.9f, 1f), new Vector4(0.45f, 0.5f, 0.6f, 1f));
        RenderSettings.SetFog(new Vector4(0.72f, 0.82f, 0.92f, 1f), 0.012f);

        var yard = new GameObject("RigYard").transform;
        var ground = new GameObject("Ground");
        ground.transform.SetParent(yard, worldPositionStays: false);
        var groundRenderer = ground.AddComponent<MeshRenderer>();
        groundRenderer.mesh = Mesh.Plane(80f, 60f);
        groundRenderer.material = new Material(new Vector4(0.55f, 0.62f, 0.5f, 1f)) { name = "Plaza" };
        var row = GalleryRigs.Build(yard, Vector3.Zero);
        yield return 0.6f;

        Camera();
        Labels(row);
        yield return 1f;
    }

    private static void Camera()
    {
        // The full type name is needed because in an expression a bare Camera would mean this
        // method.
        var go = new GameObject("MainCamera") { tag = Tovrin.Engine.Rendering.Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = 42f;
        camera.backgroundColor = new Vector4(0.62f, 0.78f, 0.93f, 1f);
        var look = Mathx.Euler(-3.5f, 0f, 0f);
        // Starts the camera in exactly the pose of the Wide state, so it stands right before the
        // Animator has moved anything.
        go.transform.localPosition = WidePosition;
        go.transform.localRotation = look;
        var zoom = go.AddComponent<Animator>();
        zoom.Bind(go.transform);
        zoom.AddState("Wide", PoseClip.Of(WidePosition, look), AnimatorCondition.Always, 0.9f);
        // The string must match the one RigYardControls toggles, or Space would no longer reach
        // this state.
        zoom.AddState("Close", PoseClip.Of(ClosePosition, Mathx.Euler(-4f, 0f, 0f)), AnimatorCondition.WhenTrue("ZoomIn"), 0.9f);
        go.AddComponent<RigYardControls>().zoom = zoom;
    }

    private static void Labels(Transform row)
    {
        var canvas = UiKit.Canvas("RigYardCanvas");
        for (int i = 0; i < row.childCount; i++)
        {
            var figure = row.GetChild(i);
            // Children of the row without a HumanoidRig get no label.
            if (figure.GetComponent<HumanoidRig>() == null) continue;
            var tag = UiKit.Element(canvas.transform, figure.name + "Label", Vector2.Zero, Vector2.Zero, new Vector2(220, 44));
            var text = tag.WithText(figure.name.ToUpperInvariant(), 26, Palette.TextLight, bold: true);
            text.shadow = true;
            var label = tag.gameObject.AddComponent<RigLabel>();
            label.target = figure;
            label.canvas = canvas;
            // Cancels the figure's own height in the row, so the labels line up 0.12 below the
            // row's origin. A figure at 0.5 gets -0.62, and 0.5 - 0.62 = -0.12. The offset is
            // taken once, so a figure that rises later takes its label along.
            label.offset = new Vector3(0f, -figure.localPosition.Y - 0.12f, 0f);
        }
        var hint = UiKit.Element(canvas.transform, "Hint", new Vector2(0.5f, 0f), new Vector2(0, 50), new Vector2(420, 56)).WithImage(Palette.PanelDark with { W = 0.85f }, 1f);
        UiKit.Element(hint.transform, "HintText", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420, 56))
            .WithText("Space  Zoom     Esc  Quit", 28, Palette.TextSoft);
    }
}
