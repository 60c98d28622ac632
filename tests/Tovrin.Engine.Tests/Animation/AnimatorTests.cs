/*
 * Tests the Animator through a camera-like object that fades between two fixed views. ZoomRig
 * builds it, the tests flip "ZoomIn" or change the speed, and the yard then plays frames at 60 to
 * the second, so fade lengths are checked by counting frames. Covered are parameter lookup,
 * complete fades both ways, fade time under different speeds, turning back in mid-fade, and
 * freezing.
 */
using System.Numerics;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Tests.Core;

namespace Tovrin.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    private static readonly Vector3 Wide = new(0f, 6f, 14f), Close = new(0f, 2f, 4f);

    /// <summary>A camera-like object the animator moves between a wide view and a close-up while "ZoomIn" is true.</summary>
    private static Animator ZoomRig(float fadeSeconds)
    {
        var go = new GameObject("MainCamera");
        var animator = go.AddComponent<Animator>();
        animator.Bind(go.transform);
        // The order matters: Wide's condition holds at all times, and Close takes over when
        // "ZoomIn" is true because it is added later.
        animator.AddState("Wide", PoseClip.Of(Wide, Quaternion.Identity), AnimatorCondition.Always, fadeSeconds);
        animator.AddState("Close", PoseClip.Of(Close, Mathx.Euler(-10f, 0f, 0f)), AnimatorCondition.WhenTrue("ZoomIn"), fadeSeconds);
        return animator;
    }

    [Fact]
    public void Parameters_read_back_and_unknown_or_nameless_ones_read_false()
    {
        using var yard = new RuntimeYard();
        var animator = new GameObject("Actor").AddComponent<Animator>();

        Assert.False(animator.GetBool("Never"));
        animator.SetBool("ThrowRope", true);
        animator.SetBool("CanFly", true);
        animator.SetBool("CanFly", false);
        // A null or empty name must not throw; it is only logged, and reading a null name gives
        // false.
        animator.SetBool(null!, true);
        animator.SetBool("", true);

        Assert.True(animator.GetBool("ThrowRope"));
        Assert.False(animator.GetBool("CanFly"));
        // Parameter names are case-sensitive.
        Assert.False(animator.GetBool("throwrope"));
        Assert.False(animator.GetBool(null!));
        Assert.Contains(yard.Log, line => line.Contains("parameter without a name"));
    }

    [Fact]
    public void A_clip_animator_moves_its_object_to_the_other_pose_and_back_when_its_parameter_flips()
    {
        using var yard = new RuntimeYard();
        var camera = ZoomRig(fadeSeconds: 1f);
        yard.Frame();
        Poses.Near(Wide, camera.transform.localPosition);

        camera.SetBool("ZoomIn", true);
        yard.Frames(30);
        var halfway = camera.transform.localPosition;
        // After 30 of the fade's 60 frames, Z must lie between 5 and 13, at least 1 away from
        // either view.
        Assert.InRange(halfway.Z, Close.Z + 1f, Wide.Z - 1f);
        // Makes 61 frames in all, one more than the one-second fade needs.
        yard.Frames(31);
        Poses.Near(Close, camera.transform.localPosition);
        Poses.SameRotation(Mathx.Euler(-10f, 0f, 0f), camera.transform.localRotation);

        camera.SetBool("ZoomIn", false);
        yard.Frames(61);
        Poses.Near(Wide, camera.transform.localPosition);
        Poses.SameRotation(Quaternion.Identity, camera.transform.localRotation);
    }

    [Theory]
    [InlineData(1f, 0.2f)]
    [InlineData(2f, 0.1f)]
    [InlineData(0.5f, 0.4f)]
    public void A_cross_fade_is_under_way_until_its_duration_of_animator_time_and_then_shows_the_target(float speed, float gameSeconds)
    {
        using var yard = new RuntimeYard();
        var camera = ZoomRig(fadeSeconds: 0.2f);
        camera.speed = speed;
        yard.Frame();
        camera.SetBool("ZoomIn", true);

        // Animator time is game time multiplied by speed: a 0.2 s fade at speed 2 takes 0.1 s, or
        // 6 frames. It must still be running after 4 frames and be finished after 6.
        int frames = (int)MathF.Round(gameSeconds * 60f);
        yard.Frames(frames - 2);
        Assert.True(camera.isInTransition);
        Assert.True(camera.transform.localPosition.Z > Close.Z + 0.01f, $"arrived early at {camera.transform.localPosition}");

        yard.Frames(2);
        Assert.False(camera.isInTransition);
        Assert.Equal("Close", camera.currentState!.name);
        Poses.Near(Close, camera.transform.localPosition);
    }

    [Fact]
    public void Turning_back_in_the_middle_of_a_fade_starts_from_where_the_object_is()
    {
        using var yard = new RuntimeYard();
        var camera = ZoomRig(fadeSeconds: 0.5f);
        yard.Frame();
        camera.SetBool("ZoomIn", true);
        // 15 frames are 0.25 s, half of the fade.
        yard.Frames(15);
        var before = camera.transform.localPosition;

        camera.SetBool("ZoomIn", false);
        yard.Frame();

        // The views are about 10.8 apart, so starting again from Close would jump far past this
        // limit. Even a linear fade from halfway would move about 0.18 in its first frame, so the
        // limit also asks for a gentle start.
        Assert.True(Vector3.Distance(before, camera.transform.localPosition) < 0.05f,
            $"jumped from {before} to {camera.transform.localPosition}");
        yard.Frames(30);
        Poses.Near(Wide, camera.transform.localPosition);
    }

    [Fact]
    public void Speed_zero_freezes_the_pose()
    {
        using var yard = new RuntimeYard();
        var camera = ZoomRig(fadeSeconds: 0.5f);
        yard.Frame();
        camera.SetBool("ZoomIn", true);
        yard.Frames(10);
        var frozen = camera.transform.localPosition;

        camera.speed = 0f;
        // 60 frames are twice the length of the whole fade, yet at speed 0 it must neither move on
        // nor end.
        yard.Frames(60);
        Poses.Near(frozen, camera.transform.localPosition);
        Assert.True(camera.isInTransition);
    }
}
