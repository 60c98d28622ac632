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

    /// <summary>Jointed models gathered at their root (arms of boxes on turning, scaled joints, like a car's wheels) stay exact as they turn and move.</summary>
    [Fact]
    public void Models_gathered_at_their_root_are_seen_exactly_as_their_parts_one_by_one()
    {
        using var yard = new RenderYard();
        var window = yard.Camera(new Vector3(0f, 1.5f, 0f), new Vector3(-0.1f, 0f, -1f), c => c.farClipPlane = 90f);
        var joints = new List<Transform>();
        var models = new List<GameObject>();
        int n = 0;
        for (float z = 8f; z > -100f; z -= 6.1f)
            for (float x = -40f; x <= 40f; x += 4.7f, n++)
            {
                var model = yard.Spawn($"Model{n}", _ => { });
                var joint = model.transform;
                for (int link = 0; link < 3; link++)
                {
                    var next = yard.Spawn("Joint", go => go.transform.SetParent(joint, false)).transform;
                    next.localPosition = new Vector3(0.4f * link, 0.6f, -0.3f);
                    next.localScale = new Vector3(1f, 0.5f + 0.4f * link, 1.2f);
                    var part = yard.Box(Vector3.Zero);
                    part.transform.SetParent(next, false);
                    part.transform.localPosition = new Vector3(0.5f, 0f, 0.2f * link);
                    joints.Add(next);
                    joint = next;
                }
                model.transform.position = new Vector3(x, n % 3, z);
                model.transform.localScale = Vector3.One * (0.8f + (n % 4) * 0.2f);
                CullGroups.Gather(model.transform);
                models.Add(model);
            }
        var distances = new HashSet<string>();
        for (int frame = 0; frame < 12; frame++)
        {
            for (int i = 0; i < joints.Count; i++) joints[i].localRotation = Mathx.Euler(frame * 29f + i, frame * 41f - i * 7f, i * 13f);
            for (int i = 0; i < models.Count; i++) models[i].transform.position += new Vector3(0.31f, 0f, -0.17f);
            yard.Frame();
            AssertSameAsOneByOne(yard.System, window, distances);
            AssertVisibility(yard.System, window);
        }
    }

    /// <summary>A part given a bigger mesh than its group was sized for leaves the group, and is seen where it reaches into the view.</summary>
    [Fact]
    public void A_part_given_another_mesh_is_culled_on_its_own()
    {
        using var yard = new RenderYard();
        var camera = yard.Camera(new Vector3(0f, 1.5f, 0f), -Vector3.UnitZ, c => c.farClipPlane = 100f);
        var figure = HumanoidRig.Build("Giant hand", new Material(), Look);
        figure.transform.position = new Vector3(0f, 0f, 6f);
        var hand = figure.GetComponentsInChildren<SkinnedMeshRenderer>().First(r => r.name == "Hand");
        hand.mesh = Mesh.Box(new Vector3(1f, 1f, 16f));
        yard.Frame();

        AssertSameAsOneByOne(yard.System, camera, new HashSet<string>());
        Assert.True(hand.isVisible);
        Assert.False(figure.GetComponentsInChildren<SkinnedMeshRenderer>().First(r => r.name == "Chest").isVisible);
    }

    /// <summary>A merged district grouped by squares stays exact while the camera sweeps round it and the district's root is turned and moved.</summary>
    [Fact]
    public void Still_parts_grouped_by_square_are_seen_exactly_as_one_by_one()
    {
        using var yard = new RenderYard();
        var camera = yard.Camera(new Vector3(0f, 20f, 0f), new Vector3(1f, -0.2f, 0f), c => c.farClipPlane = 120f);
        var district = yard.Spawn("District", _ => { });
        int n = 0;
        for (float x = -150f; x <= 150f; x += 11f)
            for (float z = -150f; z <= 150f; z += 13f, n++)
            {
                var block = yard.Box(new Vector3(x, n % 4, z), name: $"Block{n}");
                block.transform.SetParent(district.transform, true);
                block.transform.localScale = new Vector3(4f + n % 5, 2f + n % 7, 3f);
                block.transform.localRotation = Mathx.Euler(0f, n * 17f, 0f);
            }
        CullGroups.GatherStill(district.transform, 40f);
        var distances = new HashSet<string>();
        for (int frame = 0; frame < 24; frame++)
        {
            camera.transform.rotation = Mathx.Euler(10f, frame * 15f, 0f);
            if (frame == 12)
            {
                district.transform.rotation = Mathx.Euler(0f, 30f, 0f);
                district.transform.position = new Vector3(7f, -3f, 2f);
            }
            yard.Frame();
            AssertSameAsOneByOne(yard.System, camera, distances);
            AssertVisibility(yard.System, camera);
        }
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
