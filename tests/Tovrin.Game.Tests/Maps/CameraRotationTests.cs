/*
 * Runs a CameraRotation in a small yard with one target and one camera, and checks its turn, field
 * of view and position. The constructor builds both objects in the scene callback, so orbit and
 * view are set once the yard has loaded. The theory compares a single frame with values worked out
 * by hand; the other test lets many frames pass and checks where the motion settles.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Hosting;
using Tovrin.Engine.Rendering;
using Tovrin.Game.Hero;

namespace Tovrin.Game.Tests.Maps;

/// <summary>The orbit camera: its turn and field of view easing at rest, under a held finger that steers or not, and frozen.</summary>
public sealed class CameraRotationTests : IDisposable
{
    private const float Dt = 1f / 60f;
    private static readonly Vector3 Centre = new(4f, 1f, -6f);
    /// <summary>
    /// The camera starts 3 m above the target and 10 m from it along Z, a distance of about 10.44 m
    /// that the orbit has to keep.
    /// </summary>
    private static readonly Vector3 Away = new(0f, 3f, 10f);

    private readonly GameYard yard;
    private CameraRotation orbit = null!;
    private Camera view = null!;

    public CameraRotationTests()
    {
        yard = new GameYard(("Orbit", () =>
        {
            var root = new GameObject("VehicleRoot");
            root.transform.position = Centre;
            var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
            go.transform.position = Centre + Away;
            go.transform.LookAt(Centre);
            view = go.AddComponent<Camera>();
            orbit = go.AddComponent<CameraRotation>();
            orbit.vehicleRoot = root.transform;
        }));
        StandardSystems.Install(yard.Runtime, new SilentAudioBackend());
        yard.Load("Orbit", 1);
    }

    /// <summary>
    /// In one frame x covers 5 * Dt of the way to its goal: 0.05 at rest, or half the dragged
    /// pixels up to 10 either way. From 1 with a drag of -8 the goal is -4, so x becomes 1 - 5 * 5
    /// / 60, about 0.583. The view covers Dt of the way to 55 at rest or to 40 while steering,
    /// where it is first held between 40 and 55.
    /// </summary>
    [Theory]
    //  held   steers stop   drag px start x  start fov  x then                              fov then
    [InlineData(false, true, false, 0f, 0f, 40f, 0.05f * 5f * Dt, 40f + 15f * Dt)]
    [InlineData(false, false, false, 30f, 1.2f, 55f, 1.2f + (0.05f - 1.2f) * 5f * Dt, 55f)]
    [InlineData(true, true, false, 10f, 0f, 50f, 5f * 5f * Dt, 50f - 10f * Dt)]
    [InlineData(true, true, false, -8f, 1f, 47f, 1f + (-4f - 1f) * 5f * Dt, 47f - 7f * Dt)]
    [InlineData(true, true, false, 50f, 0f, 70f, 10f * 5f * Dt, 55f - 15f * Dt)]       // the drag counts as 2 at most; the view starts from 55 at most
    [InlineData(true, true, false, -50f, 0f, 30f, -10f * 5f * Dt, 40f)]
    [InlineData(true, false, false, 40f, 0.7f, 48f, 0.7f, 48f)]                          // held, but not allowed to steer: all stays
    [InlineData(true, true, true, 40f, 0.7f, 48f, 0.7f, 48f)]                            // frozen
    [InlineData(false, true, true, 0f, 0.7f, 48f, 0.7f, 48f)]
    public void One_frame_eases_the_turn_and_the_view_then_circles_the_target(bool held, bool steers, bool stop, float dragPixels, float startX, float startFov, float expectedX, float expectedFov)
    {
        var pointer = yard.Runtime.Input.Scripted;
        var from = new Vector2(600f, 300f);
        pointer.Pointer = from;
        if (held) pointer.PressButton(PointerButton.Left);
        // The first frame runs frozen so that the press and the starting pointer position register
        // without turning the camera; the next frame then sees just the intended drag.
        orbit.IsCameraStop = true;
        yard.Frame();

        orbit.IsCameraStop = stop;
        orbit.CanRotate = steers;
        orbit.x = startX;
        view.fieldOfView = startFov;
        var before = view.transform.position;
        // The 12 pixels of vertical movement must have no effect, since the expected values depend
        // on the horizontal drag alone.
        pointer.Pointer = from + new Vector2(dragPixels, 12f);
        yard.Frame();

        Assert.Equal(expectedX, orbit.x, 1e-4f);
        Assert.Equal(expectedFov, view.fieldOfView, 1e-3f);
        if (stop)
        {
            // A frozen camera must not move even though x is not zero.
            Assert.Equal(before, view.transform.position);
            return;
        }
        // A positive turn goes clockwise seen from above: the camera swings to its own left, and keeps facing the target.
        var swung = Vector3.Transform(before - Centre, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -expectedX * Mathx.Deg2Rad));
        Near(Centre + swung, view.transform.position);
        Near(Vector3.Normalize(Centre - view.transform.position), view.transform.forward);
        if (expectedX > 0f) Assert.True(Vector3.Dot(view.transform.position - before, view.transform.right) < 0f, "a positive turn swings the camera to its left");
    }

    [Fact]
    public void Left_alone_it_settles_into_a_slow_circle_and_widens_the_view()
    {
        orbit.x = 3f;
        view.fieldOfView = 40f;
        // 600 frames are 10 s, long enough for the slower easing of the view to come within a
        // thousandth of 55.
        yard.Frames(600);
        Assert.Equal(orbit.cameraRotateSpeed * 0.01f, orbit.x, 1e-4f);
        Assert.InRange(view.fieldOfView, 54.9f, 55f);
        // Repeated small turns must not let the camera creep towards the target or away from it,
        // nor change its height.
        Assert.Equal(Away.Length(), Vector3.Distance(Centre, view.transform.position), 1e-2f);
        Assert.Equal(Centre.Y + Away.Y, view.transform.position.Y, 1e-3f);
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    public void Dispose() => yard.Dispose();
}
