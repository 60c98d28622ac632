/*
 * Checks that animators which keep changing state allocate no memory once warmed up. Eight
 * figures, each driven by a ParameterWriter, and one camera animator run in the same yard; after
 * 200 warm-up frames, Allocations.Steady measures Lap, which plays 120 frames while the camera's
 * parameter flips.
 */
using System.Numerics;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Tests.Core;

namespace Tovrin.Engine.Tests.Animation;

public sealed class AnimatorAllocationTests
{
    /// <summary>Writes the animator's parameters every frame, as a character's Update does.</summary>
    private sealed class ParameterWriter : Behaviour
    {
        /// <summary>
        /// Must be set before the first frame, since Update uses it unchecked.
        /// </summary>
        public HumanoidRig Rig = null!;
        public int Frames;

        protected internal override void Update()
        {
            Frames++;
            // Sweeps from 1.5 to 7.45 over 120 frames, so the speed keeps changing.
            Rig.moveSpeed = 1.5f + (Frames % 120) * 0.05f;
            Rig.animator.SetBool("ThrowRope", Frames % 90 < 30);
            Rig.animator.SetBool("CanFly", false);
            _ = Rig.animator.GetBool("ConvertShape") || Rig.pose == HumanoidPose.Fall;
        }
    }

    [Fact]
    public void Steady_animators_changing_state_allocate_nothing_per_frame()
    {
        using var yard = new RuntimeYard();
        var writers = new List<ParameterWriter>();
        for (int i = 0; i < 8; i++)
        {
            var rig = Figures.Hero($"Hero{i}");
            // Each figure gets a different pose, and only those with even numbers have it switched
            // on.
            rig.MapParameter("Show", (HumanoidPose)(i + 3));
            rig.animator.SetBool("Show", i % 2 == 0);
            var writer = rig.gameObject.AddComponent<ParameterWriter>();
            writer.Rig = rig;
            writers.Add(writer);
        }
        var camera = new GameObject("MainCamera").AddComponent<Animator>();
        camera.Bind(camera.transform);
        camera.AddState("Wide", PoseClip.Of(new Vector3(0, 5, 12), Quaternion.Identity));
        camera.AddState("Close", PoseClip.Of(new Vector3(0, 2, 4), Quaternion.Identity), AnimatorCondition.WhenTrue("ZoomIn"));
        // Warm-up: the first set of each name, Start and JIT compilation happen here.
        yard.Frames(200);

        int laps = 0;
        void Lap()
        {
            laps++;
            for (int i = 0; i < 120; i++)
            {
                camera.SetBool("ZoomIn", i % 40 < 20);
                yard.Frame();
            }
        }
        long allocated = Allocations.Steady(Lap);

        // Shows that the writers really ran in every measured frame, however often Steady called
        // Lap.
        Assert.Equal(200 + laps * 120, writers[0].Frames);
        Assert.Equal(0, allocated);
    }
}
