/*
 * Checks how the rig chooses a pose and how the built figure stands. True parameters are looked up
 * among the mappings, where the latest mapping wins; when no mapped one is true, moveSpeed decides
 * between idle, walk and run. Each test sets these inputs on a Hero and plays at least one frame
 * before it reads the pose or the bones, because the choice is made as frames run.
 */
using System.Numerics;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Rendering;
using Tovrin.Engine.Tests.Core;
using static Tovrin.Engine.Tests.Animation.Figures;

namespace Tovrin.Engine.Tests.Animation;

public sealed class HumanoidRigTests
{
    [Theory]
    [InlineData("", HumanoidPose.Idle)]
    [InlineData("ThrowRope", HumanoidPose.Throw)]
    [InlineData("CanFly", HumanoidPose.Fly)]
    [InlineData("ThrowRope CanFly", HumanoidPose.Fly)]
    [InlineData("CanFly ThrowRope", HumanoidPose.Fly)]
    [InlineData("ThrowRope ConvertShape", HumanoidPose.Transform)]
    [InlineData("ThrowRope CanFly ConvertShape", HumanoidPose.Transform)]
    [InlineData("Unmapped", HumanoidPose.Idle)]
    public void The_latest_mapping_among_the_true_parameters_picks_the_pose(string trueParameters, HumanoidPose expected)
    {
        using var yard = new RuntimeYard();
        var rig = Hero();
        // Both orders of "ThrowRope" and "CanFly" must give Fly: what counts is the order Hero
        // mapped them in, not the order they are set here. An empty string sets none.
        foreach (var parameter in trueParameters.Split(' ', StringSplitOptions.RemoveEmptyEntries)) rig.animator.SetBool(parameter, true);
        yard.Frame();
        Assert.Equal(expected, rig.pose);
    }

    [Fact]
    public void Mapping_a_parameter_again_replaces_its_pose_and_makes_it_the_latest()
    {
        using var yard = new RuntimeYard();
        var rig = Hero();
        rig.animator.SetBool("ThrowRope", true);
        rig.animator.SetBool("CanFly", true);
        // Hero maps "ThrowRope" before "CanFly", so without this call Fly would win; mapping it
        // again moves it to the end.
        rig.MapParameter("ThrowRope", HumanoidPose.Punch);
        yard.Frame();
        Assert.Equal(HumanoidPose.Punch, rig.pose);

        // "CanFly" has stayed true, so it takes over once the later mapping is false.
        rig.animator.SetBool("ThrowRope", false);
        yard.Frame();
        Assert.Equal(HumanoidPose.Fly, rig.pose);
    }

    /// <summary>
    /// Idle gives way to walk somewhere between 0.2 and 2, and walk to run between 3.9 and 6; a
    /// true mapped parameter overrides even running speed.
    /// </summary>
    [Theory]
    [InlineData(0f, null, HumanoidPose.Idle)]
    [InlineData(0.2f, null, HumanoidPose.Idle)]
    [InlineData(2f, null, HumanoidPose.Walk)]
    [InlineData(3.9f, null, HumanoidPose.Walk)]
    [InlineData(6f, null, HumanoidPose.Run)]
    [InlineData(6f, "ThrowRope", HumanoidPose.Throw)]
    public void Moving_speed_picks_idle_walk_or_run_while_no_mapped_parameter_is_true(float speed, string? parameter, HumanoidPose expected)
    {
        using var yard = new RuntimeYard();
        var rig = Hero();
        rig.moveSpeed = speed;
        if (parameter != null) rig.animator.SetBool(parameter, true);
        yard.Frames(3);
        Assert.Equal(expected, rig.pose);
    }

    [Fact]
    public void A_disabled_animator_holds_the_pose_it_showed_and_moves_on_when_enabled_again()
    {
        using var yard = new RuntimeYard();
        var rig = Hero();
        rig.moveSpeed = 2f;
        yard.Frames(20);

        rig.animator.enabled = false;
        // Read before another frame runs, so this is the pose last shown.
        var held = Rotations(rig);
        var hips = At(rig, HumanoidBone.Hips);
        rig.moveSpeed = 6f;
        // Both inputs change while the animator is off: the bones must stay exactly as they were,
        // yet the parameter must count once it is on again.
        rig.animator.SetBool("CanFly", true);
        yard.Frames(30);
        Assert.Equal(held, Rotations(rig));
        Assert.Equal(hips, At(rig, HumanoidBone.Hips));

        rig.animator.enabled = true;
        // Five frames may still be inside a fade, so only a change from the held pose is asked
        // for, not the finished one.
        yard.Frames(5);
        Assert.NotEqual(held, Rotations(rig));
        Assert.Equal(HumanoidPose.Fly, rig.pose);
    }

    [Fact]
    public void The_figure_stands_about_1_8_m_tall_on_its_origin_facing_minus_z()
    {
        using var yard = new RuntimeYard();
        var rig = Hero();
        yard.Frame();
        // The corners start at opposite extremes, so the first part's bounds replace them.
        var low = new Vector3(float.MaxValue);
        var high = new Vector3(float.MinValue);
        foreach (var part in rig.GetComponentsInChildren<SkinnedMeshRenderer>())
        {
            low = Vector3.Min(low, part.bounds.min);
            high = Vector3.Max(high, part.bounds.max);
        }

        // Bounds and positions are in world space, so these limits rely on the figure standing at
        // the origin.
        Assert.InRange(low.Y, -0.02f, 0.02f);
        Assert.InRange(high.Y, 1.75f, 1.9f);
        Assert.True(rig.Eyes.position.Z < -0.1f, $"eyes at {rig.Eyes.position}");
        Assert.InRange(rig.Eyes.position.Y, 1.6f, 1.72f);
        Assert.True(rig.RightHand.position.X > 0.2f && rig.LeftHand.position.X < -0.2f, $"hands at {rig.RightHand.position} and {rig.LeftHand.position}");
    }
}
