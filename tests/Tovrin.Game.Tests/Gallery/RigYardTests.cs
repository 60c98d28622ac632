/*
 * Loads the rig yard scene on a headless host and checks that it holds one visible rig for each
 * HumanoidPose, and that Space toggles the camera between its wide and close positions. Each test
 * creates its own host on the data folder and drives it by advancing time and holding keys.
 */
using Tovrin.Engine;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Rendering;
using Tovrin.Game.Content.Gallery;

namespace Tovrin.Game.Tests.Gallery;

/// <summary>The rig yard as opened with --scene RigYard, on the headless host.</summary>
public sealed class RigYardTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so no test sees the data another has left.
    /// </summary>
    private readonly string dataDir = Directory.CreateTempSubdirectory("tovrin-rigyard-").FullName;

    [Fact]
    public void Every_pose_stands_in_the_row_showing_itself_in_view_of_the_camera()
    {
        using var game = HeadlessHost.Create(dataDir);
        game.LoadScene(RigYardScene.SceneName);
        game.Advance(1f);

        var poses = Enum.GetValues<HumanoidPose>();
        // The count catches a surplus rig, which the loop over the poses would not notice.
        Assert.Equal(poses.Length, GalleryRigs.Count);
        foreach (var pose in poses)
        {
            var rig = game.Find(pose.ToString())!.GetComponent<HumanoidRig>()!;
            Assert.Equal(pose, rig.pose);
            Assert.All(rig.GetComponentsInChildren<SkinnedMeshRenderer>(), part => Assert.True(part.isVisible, $"{pose}: {part.name} is out of view"));
        }
    }

    [Fact]
    public void Space_zooms_the_camera_in_on_the_row_and_back_out()
    {
        using var game = HeadlessHost.Create(dataDir);
        game.LoadScene(RigYardScene.SceneName);
        var camera = game.Find("MainCamera")!.transform;
        Assert.Equal(RigYardScene.WidePosition, camera.position);

        game.Input.Hold(Key.Space, 0.1f);
        game.Advance(1.5f);
        // Compared without a tolerance: the move has to be over by now and end exactly on the
        // target.
        Assert.Equal(RigYardScene.ClosePosition, camera.position);

        game.Input.Hold(Key.Space, 0.1f);
        game.Advance(1.5f);
        Assert.Equal(RigYardScene.WidePosition, camera.position);
    }

    /// <summary>
    /// The host is gone by now, disposed by the using at the end of the test.
    /// </summary>
    public void Dispose() => Directory.Delete(dataDir, recursive: true);
}
