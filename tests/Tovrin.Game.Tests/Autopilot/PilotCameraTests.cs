using Tovrin.Game.Autopilot;
using Tovrin.Game.Content.Levels;
using Tovrin.Game.Tests.Controls;
using Tovrin.Kits.Character;

namespace Tovrin.Game.Tests.Autopilot;

/// <summary>
/// The autopilot turns the camera on foot only by dragging the pointer with the right button, and
/// gets it where it wants within a few frames, whichever way round and up or down, and as far as the
/// camera's own limits let it.
/// </summary>
public sealed class PilotCameraTests
{
    [Theory]
    [InlineData(135f, 25f, 25f)]
    [InlineData(-170f, -25f, -25f)]
    [InlineData(10f, 85f, 70f)]
    public void A_drag_brings_the_camera_to_the_wanted_heading_and_pitch(float turn, float pitch, float reached)
    {
        using var scene = new ControlsScene(GamePlayLaunch.Free);
        var runtime = scene.Game.GameRuntime;
        var view = new PilotCamera(runtime, runtime.Input.Scripted);
        var camera = new PilotEyes().Camera!;
        float yaw = camera.yaw + turn;

        for (int frame = 0; frame < 8; frame++)
        {
            view.Steer(camera, yaw, pitch);
            scene.Game.Advance(1f / 60);
        }

        Assert.InRange(PilotCamera.Turn(camera.yaw, yaw), -0.3f, 0.3f);
        Assert.InRange(camera.pitch, reached - 0.3f, reached + 0.3f);
        Assert.True(camera.isDragging, "the camera was turned by a drag");
    }

    [Fact]
    public void Looking_at_a_point_puts_it_in_the_middle_of_the_view()
    {
        using var scene = new ControlsScene(GamePlayLaunch.Free);
        var runtime = scene.Game.GameRuntime;
        var view = new PilotCamera(runtime, runtime.Input.Scripted);
        ThirdPersonCamera camera = new PilotEyes().Camera!;
        var point = camera.pivotPosition + new System.Numerics.Vector3(30f, 8f, -12f);

        for (int frame = 0; frame < 8; frame++)
        {
            view.LookAt(camera, point);
            scene.Game.Advance(1f / 60);
        }

        var seen = System.Numerics.Vector3.Normalize(point - camera.transform.position);
        Assert.True(System.Numerics.Vector3.Dot(seen, camera.transform.forward) > 0.9999f, "the point is off the middle of the view");
    }
}
