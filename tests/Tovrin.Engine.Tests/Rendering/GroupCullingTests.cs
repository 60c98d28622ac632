using System.Numerics;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Rendering;

namespace Tovrin.Engine.Tests.Rendering;

/// <summary>
/// A figure's parts are culled by one sphere round the figure where it can settle them; what each
/// camera sees, with which mesh, and every part's isVisible must stay exactly what testing each
/// part's own box gives, in any pose, turn and size, at the edges of the view and across the detail distances.
/// </summary>
public sealed class GroupCullingTests
{
    private static readonly HumanoidLook Look = HumanoidLook.Hero(new Vector4(0.9f, 0.8f, 0.1f, 1f));

    [Theory]
    [InlineData(HumanoidPose.Idle)]
    [InlineData(HumanoidPose.Run)]
    [InlineData(HumanoidPose.Fly)]
    [InlineData(HumanoidPose.Transform)]
    [InlineData(HumanoidPose.Throw)]
    [InlineData(HumanoidPose.Fall)]
    public void Figures_in_a_pose_are_seen_exactly_as_their_parts_one_by_one(HumanoidPose pose)
    {
        using var yard = new RenderYard();
        var window = yard.Camera(new Vector3(0f, 1.5f, 0f), new Vector3(0.2f, -0.05f, -1f), c => c.farClipPlane = 150f);
        var map = yard.Camera(new Vector3(0f, 80f, -40f), -Vector3.UnitY, c =>
        {
            c.orthographic = true;
            c.orthographicSize = 30f;
            c.targetTexture = new RenderTexture(256, 256);
        }, up: -Vector3.UnitZ);
        var figures = Crowd(pose);
        var distances = new HashSet<string>();
        for (int frame = 0; frame < 12; frame++)
        {
            for (int i = 0; i < figures.Count; i++)
                figures[i].transform.position += new Vector3(0.05f * (i % 3 - 1), 0f, -0.23f);
            yard.Frame();
            foreach (var camera in new[] { window, map }) AssertSameAsOneByOne(yard.System, camera, distances);
            AssertVisibility(yard.System, window, map);
        }
        // The crowd reaches from behind the camera to past its far plane and round its edges, so every way a sphere can lie was met.
        Assert.Contains("none", distances);
        Assert.Contains("own", distances);
        Assert.Contains("coarser", distances);
    }

    /// <summary>Figures on a grid from behind the camera to past the far plane, each turned, sized and lifted its own way.</summary>
    private static List<GameObject> Crowd(HumanoidPose pose)
    {
        var figures = new List<GameObject>();
        int n = 0;
        for (float z = 12f; z > -165f; z -= 7.3f)
            for (float x = -48f; x <= 48f; x += 5.5f, n++)
            {
                var figure = HumanoidRig.Build($"Figure{n}", new Material(), Look);
                var rig = figure.GetComponent<HumanoidRig>()!;
                rig.moveSpeed = pose == HumanoidPose.Run ? 7f : 0f;
                if (pose is not (HumanoidPose.Idle or HumanoidPose.Run))
                {
                    rig.MapParameter("Pose", pose);
                    rig.animator.SetBool("Pose", true);
                }
                figure.transform.position = new Vector3(x, (n % 5) * 0.7f - 1f, z);
                figure.transform.rotation = Mathx.Euler(n % 4 == 0 ? 90f : 0f, n * 37f, n % 7 == 0 ? 30f : 0f);
                figure.transform.localScale = Vector3.One * (0.7f + (n % 6) * 0.15f);
                figures.Add(figure);
            }
        return figures;
    }

    private static void AssertSameAsOneByOne(RenderSystem system, Camera camera, HashSet<string> distances)
    {
        var frustum = new Frustum(camera.ViewProjection);
        var eye = camera.transform.position;
        float scale = camera.DetailScale();
        var seen = new List<Renderer>();
        var meshes = new List<Mesh?>();
        foreach (var renderer in system.Renderers)
        {
            if (!renderer.HasSomethingToDraw || !camera.SeesLayer(renderer.gameObject.layer)) continue;
            var own = renderer.DrawnMesh!;
            var box = own.bounds.Transformed(renderer.transform.localToWorldMatrix);
            if (!frustum.Intersects(box)) continue;
            var mesh = renderer.detail is { } detail ? detail.Pick(own, camera.DetailDistance(box.center, eye, scale)) : own;
            distances.Add(mesh == null ? "none" : mesh == own ? "own" : "coarser");
            if (mesh == null) continue;
            seen.Add(renderer);
            meshes.Add(mesh);
        }
        Assert.NotEmpty(seen);
        Assert.Equal(seen, camera.Seen);
        Assert.Equal(meshes, camera.SeenMeshes);
    }

    private static void AssertVisibility(RenderSystem system, params Camera[] cameras)
    {
        var seen = new HashSet<Renderer>(cameras.SelectMany(c => c.Seen));
        Assert.All(system.Renderers, r => Assert.Equal(seen.Contains(r), r.isVisible));
        Assert.Contains(system.Renderers, r => !r.isVisible);
    }
}
