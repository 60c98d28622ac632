using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Rendering;

namespace Tovrin.Bench;

/// <summary>
/// Forty pedestrians in six looks walking round an oval on a plain ground, seen whole by a fixed
/// camera; the looks are made the way the city's streets dress their passers-by, one shirt material each.
/// Spread out, they walk small loops on both pavements of a long street from 10 to 120 m ahead of a
/// camera at a walker's eye height, under the game's far clip and fog, as a player sees the city.
/// </summary>
internal sealed class CrowdScene(bool spread = false) : SceneBuilder
{
    public const string SceneName = "Crowd";
    private const int Figures = 40;

    private static readonly Vector4[] Shirts =
    {
        new(0.75f, 0.22f, 0.2f, 1f), new(0.2f, 0.4f, 0.7f, 1f), new(0.9f, 0.85f, 0.7f, 1f),
        new(0.25f, 0.5f, 0.3f, 1f), new(0.55f, 0.45f, 0.6f, 1f), new(0.95f, 0.6f, 0.2f, 1f),
    };

    private static readonly HumanoidLook[] Looks =
    {
        HumanoidLook.Civilian(new(0.15f, 0.18f, 0.3f, 1f), new(0.93f, 0.74f, 0.6f, 1f), new(0.24f, 0.16f, 0.11f, 1f)),
        HumanoidLook.Civilian(new(0.3f, 0.3f, 0.32f, 1f), new(0.55f, 0.38f, 0.27f, 1f), new(0.08f, 0.07f, 0.06f, 1f), shortSleeves: true),
        HumanoidLook.Civilian(new(0.45f, 0.38f, 0.28f, 1f), new(0.93f, 0.74f, 0.6f, 1f), new(0.75f, 0.6f, 0.3f, 1f)),
        HumanoidLook.Civilian(new(0.15f, 0.18f, 0.3f, 1f), new(0.36f, 0.24f, 0.17f, 1f), new(0.08f, 0.07f, 0.06f, 1f), shortSleeves: true),
        HumanoidLook.Civilian(new(0.3f, 0.3f, 0.32f, 1f), new(0.8f, 0.6f, 0.47f, 1f), new(0.5f, 0.5f, 0.52f, 1f)),
        HumanoidLook.Civilian(new(0.45f, 0.38f, 0.28f, 1f), new(0.55f, 0.38f, 0.27f, 1f), new(0.24f, 0.16f, 0.11f, 1f)),
    };

    public override string Name => SceneName;

    public override IEnumerable<float> Build(object? prepared)
    {
        RenderSettings.Reset();
        RenderSettings.fogColor = new Vector4(0.62f, 0.78f, 0.93f, 1f);
        if (spread) RenderSettings.fogDensity = 0.008f;
        var ground = new GameObject("Ground").AddComponent<MeshRenderer>();
        ground.mesh = spread ? Mesh.Plane(40f, 280f) : Mesh.Plane(60f, 40f);
        ground.transform.localPosition = spread ? new Vector3(0f, 0f, -120f) : Vector3.Zero;
        ground.material = new Material(new Vector4(0.55f, 0.57f, 0.55f, 1f)) { name = "Ground" };

        var shirts = new Material[Shirts.Length];
        for (int i = 0; i < shirts.Length; i++) shirts[i] = new Material(Shirts[i]) { name = "Shirt" };
        for (int i = 0; i < Figures; i++)
        {
            var figure = HumanoidRig.Build($"Walker{i}", shirts[i % shirts.Length], Looks[i % Looks.Length]);
            var walker = figure.AddComponent<LoopWalker>();
            walker.rig = figure.GetComponent<HumanoidRig>()!;
            walker.phase = i * MathF.Tau / Figures;
            float lane = i % 2 == 0 ? 1f : 0.8f;
            if (spread)
            {
                // Evenly from 10 to 120 m ahead, alternately on the left and the right pavement.
                walker.centre = new Vector3((i % 2 == 0 ? -1f : 1f) * (6f + lane), 0f, -10f - 110f * i / (Figures - 1));
                walker.radius = new Vector2(0.8f, 3f);
                walker.angularSpeed = 0.45f;
            }
            else walker.radius = new Vector2(9f, 4.5f) * lane;
        }
        yield return 0.8f;

        var eye = new GameObject("MainCamera") { tag = Camera.MainCameraTag };
        var camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.backgroundColor = RenderSettings.fogColor;
        if (spread)
        {
            camera.fieldOfView = 60f;
            camera.farClipPlane = 150f;
            eye.transform.localPosition = new Vector3(0f, 2.4f, 0f);
            eye.transform.localRotation = Mathx.Euler(-4f, 0f, 0f);
        }
        else
        {
            eye.transform.localPosition = new Vector3(0f, 7f, 16f);
            eye.transform.localRotation = Mathx.Euler(-22f, 0f, 0f);
        }
        yield return 1f;
    }

    /// <summary>Walks round an oval at walking pace, facing the way it goes.</summary>
    private sealed class LoopWalker : Behaviour
    {
        public HumanoidRig rig = null!;
        public Vector3 centre;
        public Vector2 radius;
        public float phase, angularSpeed = 0.2f;

        protected override void Update()
        {
            phase += angularSpeed * Time.deltaTime;
            var heading = new Vector3(-radius.X * MathF.Sin(phase), 0f, radius.Y * MathF.Cos(phase));
            transform.localPosition = centre + new Vector3(radius.X * MathF.Cos(phase), 0f, radius.Y * MathF.Sin(phase));
            transform.localRotation = Mathx.LookRotation(heading);
            rig.moveSpeed = angularSpeed * heading.Length();
        }
    }
}
