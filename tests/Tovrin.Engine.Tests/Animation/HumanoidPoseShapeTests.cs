/*
 * Checks the humanoid's poses by where its bones end up, not by joint angles. Each test builds a
 * figure with Hero, sets a parameter or a speed, plays frames and reads bone positions through At,
 * in metres from the feet with −Z in front and +X on the figure's right. Held poses are measured
 * once they have settled; walking and throwing are sampled frame by frame, because there the
 * widest or furthest point counts.
 */
using Tovrin.Engine.Animation;
using Tovrin.Engine.Tests.Core;
using static Tovrin.Engine.Tests.Animation.Figures;

namespace Tovrin.Engine.Tests.Animation;

/// <summary>Each pose puts the hands, head and feet where a player would expect to see them.</summary>
public sealed class HumanoidPoseShapeTests
{
    [Theory]
    [InlineData(HumanoidPose.Idle)]
    [InlineData(HumanoidPose.Jump)]
    [InlineData(HumanoidPose.Throw)]
    [InlineData(HumanoidPose.Fly)]
    [InlineData(HumanoidPose.Punch)]
    [InlineData(HumanoidPose.Shoot)]
    [InlineData(HumanoidPose.Climb)]
    [InlineData(HumanoidPose.Transform)]
    [InlineData(HumanoidPose.Fall)]
    public void A_held_pose_reads_as_what_it_is(HumanoidPose pose)
    {
        using var yard = new RuntimeYard();
        var rig = Hero();
        // Mapped after Hero's own parameters, so "Show" selects the pose under test, whichever it
        // is.
        rig.MapParameter("Show", pose);
        rig.animator.SetBool("Show", true);
        // A second and a half, so that the pose is measured at rest and not while it fades in.
        yard.Frames(90);

        var head = At(rig, HumanoidBone.Head);
        var hips = At(rig, HumanoidBone.Hips);
        var right = At(rig, HumanoidBone.HandRight);
        var left = At(rig, HumanoidBone.HandLeft);
        var shoulder = At(rig, HumanoidBone.UpperArmRight);
        string where = $"head {head}, hips {hips}, right hand {right}, left hand {left}";
        // A pose added to the test data needs a case here too, as there is no default to catch it.
        switch (pose)
        {
            case HumanoidPose.Idle:
                Assert.True(right.Y < hips.Y && left.Y < hips.Y && right.X > 0.2f && left.X < -0.2f, where);
                // The lower foot bone sits 4 to 8 cm above the ground, since the bone is not the
                // sole.
                Assert.InRange(MathF.Min(At(rig, HumanoidBone.FootLeft).Y, At(rig, HumanoidBone.FootRight).Y), 0.04f, 0.08f);
                break;
            case HumanoidPose.Jump:
                Assert.True(right.Y > head.Y + 0.15f && left.Y < shoulder.Y, where);
                break;
            case HumanoidPose.Throw:
            case HumanoidPose.Punch:
                Assert.True(right.Z < -0.45f && right.Y > 1.2f, where);
                break;
            case HumanoidPose.Fly:
                // The body lies flat: the head is well in front of the hips at nearly the same
                // height, with both hands reaching past it.
                Assert.True(head.Z < hips.Z - 0.4f && MathF.Abs(head.Y - hips.Y) < 0.3f, where);
                Assert.True(right.Z < head.Z && left.Z < head.Z, where);
                break;
            case HumanoidPose.Shoot:
                Assert.True(right.Z < -0.4f && left.Z < -0.3f && right.Y > 1.15f && left.Y > 1.1f, where);
                break;
            case HumanoidPose.Climb:
                Assert.True(right.Y > head.Y && left.Y > head.Y, where);
                break;
            case HumanoidPose.Transform:
                Assert.True(right.X > 0.5f && left.X < -0.5f && right.Y > shoulder.Y && left.Y > shoulder.Y, where);
                break;
            case HumanoidPose.Fall:
                Assert.True(right.Y > shoulder.Y && left.Y > shoulder.Y, where);
                break;
        }
    }

    [Theory]
    [InlineData(1f, 0.25f, 0.55f)]
    [InlineData(2f, 0.55f, 0.9f)]
    [InlineData(6f, 1f, 1.5f)]
    public void Walking_and_running_stride_the_feet_apart_more_the_faster_the_figure_moves(float speed, float low, float high)
    {
        using var yard = new RuntimeYard();
        var rig = Hero();
        rig.moveSpeed = speed;
        // Lets the figure get into its stride before the 60 frames, one second, in which the
        // widest gap is sought.
        yard.Frames(20);
        float widest = 0f;
        for (int i = 0; i < 60; i++)
        {
            yard.Frame();
            // The absolute value makes it irrelevant which foot leads.
            widest = MathF.Max(widest, MathF.Abs(At(rig, HumanoidBone.FootLeft).Z - At(rig, HumanoidBone.FootRight).Z));
        }
        Assert.InRange(widest, low, high);
    }

    [Fact]
    public void The_throw_winds_the_arm_back_before_it_comes_forward()
    {
        using var yard = new RuntimeYard();
        var rig = Hero();
        yard.Frames(30);
        rig.animator.SetBool("ThrowRope", true);
        // Behind the figure is +Z, so the furthest point back is the largest Z, and the search
        // starts from the lowest value.
        float mostBehind = float.MinValue;
        // 14 frames, about 0.23 s, cover the wind-up; 30 more let the hand reach the front.
        for (int i = 0; i < 14; i++)
        {
            yard.Frame();
            mostBehind = MathF.Max(mostBehind, At(rig, HumanoidBone.HandRight).Z);
        }
        yard.Frames(30);
        Assert.True(mostBehind > 0.12f, $"the hand only came back to z = {mostBehind}");
        Assert.True(At(rig, HumanoidBone.HandRight).Z < -0.45f);
    }
}
