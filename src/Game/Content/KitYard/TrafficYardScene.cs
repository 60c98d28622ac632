using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Rendering;
using Tovrin.Game.Content.Scenes;

namespace Tovrin.Game.Content.KitYard;

/// <summary>
/// A yard to look at the traffic in: a grass field, the traffic corner of the kit yard, a stand-in
/// for the player beside the parked car (G gets in, W/S/A/D drive), and a camera over the south
/// side of the ring.
/// </summary>
public sealed class TrafficYardScene : SceneBuilder
{
    public const string SceneName = "TrafficYard";

    public override string Name => SceneName;

    public override IEnumerable<float> Build(object? prepared)
    {
        RunObjects.Create();
        RenderSettings.SetLight(new Vector3(-0.4f, -0.85f, -0.3f), new Vector4(0.8f, 0.75f, 0.66f, 1f), new Vector4(0.45f, 0.48f, 0.55f, 1f));
        RenderSettings.SetFog(new Vector4(0.64f, 0.78f, 0.93f, 1f), 0.006f);

        var root = new GameObject("TrafficYard").transform;
        var field = new GameObject("Field");
        field.transform.SetParent(root, false);
        field.transform.localPosition = new Vector3(0f, -0.5f, -60f);
        field.AddComponent<BoxCollider>().size = new Vector3(400f, 1f, 400f);
        var grass = field.AddComponent<MeshRenderer>();
        grass.mesh = Mesh.Box(new Vector3(400f, 1f, 400f));
        grass.material = new Material(new Vector4(0.42f, 0.6f, 0.32f, 1f)) { name = "Grass" };

        var player = new GameObject("Player");
        player.transform.position = new Vector3(1.4f, 0f, -6.2f);
        var figure = new GameObject("Figure");
        figure.transform.SetParent(player.transform, false);
        figure.transform.localPosition = new Vector3(0f, 0.9f, 0f);
        var look = figure.AddComponent<MeshRenderer>();
        look.mesh = Mesh.Capsule(0.35f, 1.8f);
        look.material = new Material(new Vector4(0.9f, 0.45f, 0.15f, 1f)) { name = "StandIn" };
        look.isStatic = false;
        yield return 0.3f;

        KitYardTraffic.Build(root, player.transform);
        yield return 0.8f;

        var overview = new GameObject("YardCamera") { tag = Camera.MainCameraTag };
        overview.transform.position = new Vector3(0f, 24f, 22f);
        overview.transform.LookAt(new Vector3(0f, 0f, -40f));
        var view = overview.AddComponent<Camera>();
        view.farClipPlane = 400f;
        view.backgroundColor = RenderSettings.fogColor;
        yield return 1f;
    }
}
