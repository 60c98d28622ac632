/*
 * Checks which mesh a camera draws for each part of a humanoid figure as it looks nearer or
 * farther: its own, a coarse one, a silhouette or none. The tests build figures with HumanoidRig,
 * run a frame, and read the camera's Seen and SeenMeshes lists through the helpers at the end.
 * Those lists describe the last frame, so a figure or camera that moves needs another yard.Frame()
 * before they are read. Other tests cover the sharing of detail meshes, allocation in a moving
 * crowd, and the ordering of detail levels.
 */
using System.Numerics;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Rendering;
using Tovrin.Engine.Tests.Core;

namespace Tovrin.Engine.Tests.Rendering;

public sealed class FigureDetailTests
{
    /// <summary>Vertices of a civilian figure up close: pins the near look, which distance must never change.</summary>
    private const int CivilianNearVertices = 4776;

    private static readonly HumanoidLook Civilian =
        HumanoidLook.Civilian(new Vector4(0.2f, 0.2f, 0.3f, 1f), new Vector4(0.9f, 0.7f, 0.6f, 1f), new Vector4(0.3f, 0.2f, 0.1f, 1f));

    /// <summary>
    /// What a camera draws for a figure's part, by how far away the figure looks: the window's 60°
    /// camera by metres; a zoomed-in one sees the detail of a nearer figure; a small render texture,
    /// or the window at the low quality's reduced scale, the detail of a farther one; a map camera high above, whose picture spans 60 m on 256 pixels,
    /// only the silhouette. "-" is nothing drawn.
    /// </summary>
    [Theory]
    [InlineData("window", 8f, "Sleeve", "Rig Sleeve")]
    [InlineData("window", 8f, "EyeLeft", "Rig Eye")]
    [InlineData("window", 10f, "Sleeve", "Rig Sleeve")]
    [InlineData("low quality", 10f, "Sleeve", "Rig Sleeve coarse")]
    [InlineData("window", 25f, "Sleeve", "Rig Sleeve coarse")]
    [InlineData("window", 25f, "Skull", "Rig Skull coarse")]
    [InlineData("window", 25f, "EyeLeft", "Rig Eye")]
    [InlineData("window", 25f, "Chest", "Rig Chest")]
    [InlineData("window", 75f, "Thigh", "Rig Thigh silhouette")]
    [InlineData("window", 75f, "EyeLeft", "-")]
    [InlineData("window", 75f, "Belt", "Rig Belt")]
    [InlineData("window", 75f, "Neck", "Rig Neck silhouette")]
    [InlineData("window", 120f, "Belt", "-")]
    [InlineData("window", 120f, "Neck", "-")]
    [InlineData("window", 120f, "Chest", "Rig Chest")]
    [InlineData("window", 120f, "Shin", "Rig Shin silhouette")]
    [InlineData("zoomed", 35f, "Sleeve", "Rig Sleeve")]
    [InlineData("texture", 8f, "Sleeve", "Rig Sleeve coarse")]
    [InlineData("map", 0f, "Sleeve", "Rig Sleeve silhouette")]
    [InlineData("map", 0f, "Skull", "Rig Skull silhouette")]
    [InlineData("map", 0f, "Belt", "-")]
    public void A_camera_draws_each_part_at_the_detail_its_distance_calls_for(string camera, float distance, string part, string drawn)
    {
        using var yard = new RenderYard();
        if (camera == "low quality") Device.qualityLevel = 0;
        var figure = HumanoidRig.Build("Walker", new Material(), Civilian);
        figure.transform.position = new Vector3(0f, 0f, -distance);
        var eye = yard.Camera(new Vector3(0f, 1f, 0f), -Vector3.UnitZ, c =>
        {
            // Keeps the farthest figure, at 120 m, inside the view, so a "-" there comes from the
            // detail level and not from the far plane.
            c.farClipPlane = 150f;
            // Narrowing 60° to 20° makes 35 m look like 35 × tan 10° / tan 30°, about 10.7 m, so
            // the sleeve keeps its own mesh.
            if (camera == "zoomed") c.fieldOfView = 20f;
            // With 256 rows instead of 720, a figure at 8 m looks as small as one at 8 × 720 / 256
            // = 22.5 m in the window.
            if (camera == "texture") c.targetTexture = new RenderTexture(256, 256);
        });
        if (camera == "map")
        {
            eye.transform.position = new Vector3(0f, 60f, 0f);
            // Looking straight down, the camera cannot take world up as its up vector because the
            // two are parallel, so -Z becomes the top of the picture.
            eye.transform.rotation = Mathx.LookRotation(-Vector3.UnitY, -Vector3.UnitZ);
            eye.orthographic = true;
            eye.orthographicSize = 30f;
            eye.targetTexture = new RenderTexture(256, 256);
            // The map shows 256 / 60, about 4.27 pixels per metre. The window's 60° camera shows
            // 720 / (2 × tan 30° × d), which is about 623.5 / d, and the two match at d = 146 m.
            Assert.Equal(146f, eye.DetailDistance(figure.transform.position), 0);
        }
        yard.Frame();

        var renderer = Part(figure, part);
        // Drawn gives null for a part the camera left out, which becomes the "-" of the table.
        Assert.Equal(drawn, Drawn(eye, renderer)?.name ?? "-");
        Assert.Equal(drawn != "-", renderer.isVisible);
    }

    [Fact]
    public void Up_close_every_part_draws_its_own_mesh_and_far_away_a_figure_costs_a_fraction()
    {
        using var yard = new RenderYard();
        var near = HumanoidRig.Build("Near", new Material(), Civilian);
        near.transform.position = new Vector3(0f, 0f, -6f);
        var camera = yard.Camera(new Vector3(0f, 1f, 0f), -Vector3.UnitZ, c => c.farClipPlane = 150f);
        yard.Frame();
        var parts = near.GetComponentsInChildren<SkinnedMeshRenderer>();
        Assert.All(parts, part => Assert.Same(part.mesh, Drawn(camera, part)));
        Assert.Equal(CivilianNearVertices, Vertices(camera, parts));

        near.transform.position = new Vector3(0f, 0f, -30f);
        yard.Frame();
        int coarse = Vertices(camera, parts);
        near.transform.position = new Vector3(0f, 0f, -100f);
        yard.Frame();
        int silhouette = Vertices(camera, parts);
        // The upper limits are 2388 and 796 vertices. The lower limit of 1 keeps a figure that was
        // not drawn at all from passing as a cheap one.
        Assert.InRange(coarse, 1, CivilianNearVertices / 2);
        Assert.InRange(silhouette, 1, CivilianNearVertices / 6);
        // Bounds (and so culling) stay those of the near look at every distance.
        Assert.All(parts, part => Assert.Equal(part.mesh!.bounds.Transformed(part.transform.localToWorldMatrix), part.bounds));
    }

    [Fact]
    public void Figures_share_one_set_of_coarse_meshes_per_part_whatever_their_look()
    {
        using var yard = new RenderYard();
        var first = HumanoidRig.Build("First", new Material(), Civilian);
        var second = HumanoidRig.Build("Second", new Material(new Vector4(1f, 0f, 0f, 1f)), HumanoidLook.Hero(new Vector4(0f, 0f, 1f, 1f)));
        // The two figures differ in material and in look, yet must hold the very same mesh and
        // detail objects. For Chest both details are null, which the last assertion pins.
        foreach (var name in new[] { "Sleeve", "Skull", "Thigh", "Belt", "EyeLeft", "Chest" })
        {
            var a = Part(first, name);
            var b = Part(second, name);
            Assert.Same(a.mesh, b.mesh);
            Assert.Same(a.detail, b.detail);
        }
        Assert.Same(Part(first, "EyeLeft").detail, Part(first, "EyeRight").detail);
        // Having no detail levels is why the chest still draws its own mesh at 120 m in the table
        // above.
        Assert.Null(Part(first, "Chest").detail);
    }

    [Fact]
    public void Frames_of_a_crowd_moving_between_detail_levels_allocate_nothing()
    {
        using var yard = new RenderYard();
        var figures = new List<GameObject>();
        for (int i = 0; i < 12; i++) figures.Add(HumanoidRig.Build($"Walker{i}", new Material(), Civilian));
        var camera = yard.Camera(new Vector3(0f, 1f, 0f), -Vector3.UnitZ, c => c.farClipPlane = 150f);
        // A second camera looks down on the same figures, so each frame picks meshes for two
        // views. It covers z from 0 to -120, and figures beyond that leave its picture while the
        // first camera still has them in range.
        yard.Camera(new Vector3(0f, 80f, -60f), -Vector3.UnitY, c =>
        {
            c.orthographic = true;
            c.orthographicSize = 60f;
            c.targetTexture = new RenderTexture(256, 256);
        }, up: -Vector3.UnitZ);
        int frame = 0;
        void Walk()
        {
            // The frame counter lives outside Walk, so each call carries on where the last one
            // stopped instead of repeating the same 60 frames.
            for (int f = 0; f < 60; f++, frame++)
            {
                for (int i = 0; i < figures.Count; i++)
                    figures[i].transform.position = new Vector3(i - 6f, 0f, -5f - (i * 11 + frame) % 130);
                yard.Frame();
            }
        }
        // Two walks cover frames 0 to 119. Thanks to the offsets, the crowd has by then stood at
        // all 130 distances, so lists and meshes filled on first use are in place before
        // measuring.
        Walk();
        Walk();

        Assert.Equal(0, Allocations.Steady(Walk));
        Assert.NotEmpty(camera.Seen);
    }

    [Fact]
    public void Detail_levels_come_sorted_and_one_without_a_distance_is_left_out_with_a_log_line()
    {
        using var yard = new RenderYard();
        var far = new Mesh("far");
        var mid = new Mesh("mid");
        var detail = new MeshDetail(new DetailLevel(50f, far), new DetailLevel(float.NaN, null), new DetailLevel(10f, mid));

        Assert.Equal(2, detail.levels.Length);
        // LevelAt counts the distances already reached: 9.9 gives 0, exactly 10 gives 1, 49 still
        // 1, and 500 gives 2. Result 1 therefore belongs to levels[0], the mesh for 10 m, although
        // it was passed in last.
        Assert.Equal(new[] { 0, 0, 1, 1, 2 }, new[] { 0f, 9.9f, 10f, 49f, 500f }.Select(detail.LevelAt));
        Assert.Same(mid, detail.levels[0].mesh);
        Assert.Contains(yard.Log, line => line.Contains("NaN", StringComparison.Ordinal));
    }

    /// <summary>
    /// Returns the first part with that name, and throws on an unknown one so that a misspelt name
    /// is not mistaken for a part that was not drawn.
    /// </summary>
    private static SkinnedMeshRenderer Part(GameObject figure, string name)
    {
        foreach (var renderer in figure.GetComponentsInChildren<SkinnedMeshRenderer>())
            if (renderer.gameObject.name == name) return renderer;
        throw new InvalidOperationException($"The figure has no part '{name}'.");
    }

    /// <summary>
    /// Seen and SeenMeshes run in parallel, so a renderer's index in one finds its mesh in the
    /// other.
    /// </summary>
    private static Mesh? Drawn(Camera camera, Renderer renderer)
    {
        int at = camera.Seen.IndexOf(renderer);
        return at < 0 ? null : camera.SeenMeshes[at];
    }

    /// <summary>
    /// Adds up the meshes actually drawn, not the parts' own, and a part left out counts as zero.
    /// </summary>
    private static int Vertices(Camera camera, List<SkinnedMeshRenderer> parts)
    {
        int total = 0;
        foreach (var part in parts) total += Drawn(camera, part)?.vertexCount ?? 0;
        return total;
    }
}
