using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Engine.Tests.Core;
using Tovrin.Engine.Tweening;
using Tovrin.Game.Content.Gallery;

namespace Tovrin.Game.Tests.Gallery;

/// <summary>The gallery's street, built headless: merged, culled, toured.</summary>
public sealed class GalleryStreetTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("tovrin-gallery-").FullName;

    [Fact]
    public void The_street_is_about_two_thousand_buildings_merged_into_a_few_meshes_per_chunk()
    {
        var plan = StreetPlan.Make(StreetPlan.DefaultSeed);
        Assert.InRange(plan.BuildingCount, 1900, 2100);

        using var game = HeadlessHost.Create(dataDir);
        game.LoadScene(GalleryScene.SceneName);
        var merged = game.Find("Street")!.transform.Find("Merged")!;
        var chunks = new List<MeshRenderer>();
        merged.gameObject.GetComponentsInChildren(chunks);
        var materials = plan.Materials;
        // Every chunk of the ground has facades, props and lamp glow; nothing is left to draw alone.
        Assert.InRange(chunks.Count, 3 * 8 * 8, 3 * 8 * 8 + 8);
        Assert.All(chunks, c => Assert.InRange(c.mesh!.vertexCount, 1, Mesh.MaxVertices));
        Assert.Equal(new[] { materials.Facade.name, materials.Glow.name, materials.Props.name }.Order(), chunks.Select(c => c.material!.name).Distinct().Order());
        var unmerged = new List<MeshRenderer>();
        game.Find("Street")!.GetComponentsInChildren(unmerged);
        Assert.Equal(chunks.Count, unmerged.Count(r => r.enabled));
    }

    [Fact]
    public void The_tour_drives_the_main_camera_along_the_street_and_it_sees_tens_of_chunks_at_most()
    {
        using var game = HeadlessHost.Create(dataDir);
        game.LoadScene(GalleryScene.SceneName);
        var camera = Camera.main!;
        Assert.Equal(150f, camera.farClipPlane);
        var start = camera.transform.position;
        Assert.Equal(StreetTour.EyeHeight, start.Y, 3);

        game.Advance(5f);
        var moved = camera.transform.position;
        Assert.InRange(Vector3.Distance(start, moved), 55f, 65f);
        Assert.True(Vector3.Dot(camera.transform.forward, Vector3.Normalize(moved - start)) > 0.95f, "the camera looks where it goes");

        var chunks = new List<MeshRenderer>();
        game.Find("Street")!.transform.Find("Merged")!.gameObject.GetComponentsInChildren(chunks);
        var seen = chunks.Where(c => c.isVisible).ToList();
        // The only camera on the street is the tour's; the widget panel's picture comes from a camera of its own, into a texture.
        Assert.All(RenderSystem.Current!.Cameras.Where(c => c != camera), c => Assert.NotNull(c.targetTexture));
        Assert.InRange(seen.Count, 6, 60);
        // Nothing seen lies wholly past the far clip.
        var forward = camera.transform.forward;
        Assert.All(seen, r =>
        {
            var box = r.bounds;
            float nearest = Vector3.Dot(box.center - moved, forward) - Vector3.Dot(Vector3.Abs(forward), box.extents);
            Assert.True(nearest <= 150f, $"{r.name} starts {nearest} m ahead");
        });
    }

    [Fact]
    public void A_steady_frame_of_the_toured_street_allocates_nothing()
    {
        using var game = HeadlessHost.Create(dataDir);
        game.LoadScene(GalleryScene.SceneName);
        game.Advance(1f);

        Assert.Equal(0, Allocations.Steady(() => game.Advance(1f)));
    }

    [Fact]
    public void With_the_showcase_hidden_the_replayed_tweens_do_not_pile_up_and_the_street_allocates_nothing()
    {
        using var game = HeadlessHost.Create(dataDir);
        game.LoadScene(GalleryScene.SceneName);
        foreach (var name in GalleryScene.ShowcaseObjects) game.Find(name)!.SetActive(false);
        // The replays go on while hidden, but their tweens wait on inactive objects: each one must end the last.
        game.Advance(5f);
        int waiting = TweenSystem.Current!.ActiveCount;
        game.Advance(30f);
        Assert.Equal(waiting, TweenSystem.Current!.ActiveCount);

        // Long enough to span a star pop and a few panel slides.
        Assert.Equal(0, Allocations.Steady(() => game.Advance(4f)));
    }

    [Fact]
    public void The_tour_loops_and_turns_its_corners()
    {
        float length = 0f;
        for (int i = 0; i < StreetTour.Loop.Length; i++) length += Vector3.Distance(StreetTour.Loop[i], StreetTour.Loop[(i + 1) % StreetTour.Loop.Length]);
        var (first, _) = StreetTour.Pose(0f, 20f);
        var (again, _) = StreetTour.Pose(length, 20f);
        Assert.True(Vector3.Distance(first, again) < 1e-2f);

        // Just before the first corner the camera already looks round it.
        float corner = Vector3.Distance(StreetTour.Loop[0], StreetTour.Loop[1]);
        var (position, target) = StreetTour.Pose(corner - 5f, 20f);
        Assert.True(target.X > position.X + 5f);
    }

    public void Dispose() => Directory.Delete(dataDir, recursive: true);
}
