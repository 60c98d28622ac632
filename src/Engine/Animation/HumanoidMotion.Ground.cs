/*
 * Writes the standing, walking and running poses as pure functions of their arguments, with angles
 * in degrees. Idle follows elapsed time; Walk and Run follow a stride phase that the caller
 * advances at the matching cadence. Nothing is remembered between calls.
 */
namespace Tovrin.Engine.Animation;

internal static partial class HumanoidMotion
{
    /// <summary>Standing: slow breathing, arms loose, the head looking about now and then.</summary>
    public static void Idle(Pose pose, float t)
    {
        float breath = Wave(t, 0.3f);
        Lift(pose, 0.006f * breath);
        Turn(pose, HumanoidBone.Spine, -1f + 1.5f * breath);
        Turn(pose, HumanoidBone.Head, -breath, 8f * Wave(t, 0.07f));
        Arm(pose, right: true, 2f, 6f + 1.5f * breath, 10f);
        Arm(pose, right: false, 2f, 6f + 1.5f * breath, 10f);
        Leg(pose, right: true, 0f, 2f, 0f, 3f);
        Leg(pose, right: false, 0f, 2f, 0f, 3f);
        Turn(pose, HumanoidBone.Cape, -3f - 2f * breath);
    }

    /// <summary>Stride cycles per second at a moving speed in metres per second.</summary>
    public static float WalkCadence(float speed) => Math.Clamp(0.5f + 0.45f * speed, 0.7f, 2f);

    /// <summary>
    /// At 6 m/s this gives 0.95 + 0.66 = 1.61 cycles per second; the limits take over below about
    /// 2.3 and above about 9.5 m/s.
    /// </summary>
    public static float RunCadence(float speed) => Math.Clamp(0.95f + 0.11f * speed, 1.2f, 2f);

    /// <summary>One stride per cycle of <paramref name="phase"/> (radians); the swing grows with <paramref name="speed"/>.</summary>
    public static void Walk(Pose pose, float phase, float speed)
    {
        // 25 degrees at 2 m/s, held between 10 and 31.25 so that a very slow walk still shows
        // steps.
        float swing = 25f * Math.Clamp(speed / 2f, 0.4f, 1.25f);
        float s = MathF.Sin(phase), c = MathF.Cos(phase);
        // Doubling the phase gives two bobs per stride, one for each foot.
        Lift(pose, 0.022f * MathF.Cos(2f * phase) - 0.012f);
        Turn(pose, HumanoidBone.Hips, 0f, -5f * s);
        Turn(pose, HumanoidBone.Spine, -3f, 9f * s);
        Turn(pose, HumanoidBone.Head, 2f, -4f * s);
        // Scales the knees with the swing, from 0.4 to 1.25.
        float bend = swing / 25f;
        // The left knee folds while the cosine is positive, which is when its leg swings forward.
        // At phase 0 and 2 m/s it bends 51 degrees and the right only 6; half a cycle later they
        // trade.
        Leg(pose, right: false, swing * s, bend * (6f + 45f * MathF.Max(0f, c)), 10f * MathF.Max(0f, s) - 8f * MathF.Max(0f, -s));
        Leg(pose, right: true, -swing * s, bend * (6f + 45f * MathF.Max(0f, -c)), 10f * MathF.Max(0f, -s) - 8f * MathF.Max(0f, s));
        // Each arm swings against the leg on its own side.
        Arm(pose, right: false, -0.8f * swing * s, 6f, 18f);
        Arm(pose, right: true, 0.8f * swing * s, 6f, 18f);
        Turn(pose, HumanoidBone.Cape, -8f - 4f * MathF.Abs(c));
    }

    /// <summary>Leaning in, elbows bent, knees coming high; the swing grows with <paramref name="speed"/>.</summary>
    public static void Run(Pose pose, float phase, float speed)
    {
        // 46 degrees at 6 m/s, limited to between 27.6 and 55.2.
        float swing = 46f * Math.Clamp(speed / 6f, 0.6f, 1.2f);
        float s = MathF.Sin(phase), c = MathF.Cos(phase);
        // Ranges from -0.09 to -0.01, so the body stays below its rest height throughout.
        Lift(pose, 0.04f * MathF.Cos(2f * phase) - 0.05f);
        Turn(pose, HumanoidBone.Hips, 0f, -8f * s);
        Turn(pose, HumanoidBone.Spine, -12f, 14f * s);
        Turn(pose, HumanoidBone.Head, 9f, -8f * s);
        // The constant 10 shifts the swing forward: at 6 m/s the thigh goes from -36 to 56
        // degrees.
        Leg(pose, right: false, 10f + swing * s, 20f + 85f * MathF.Max(0f, c), 8f * s);
        Leg(pose, right: true, 10f - swing * s, 20f + 85f * MathF.Max(0f, -c), -8f * s);
        Arm(pose, right: false, -0.9f * swing * s, 8f, 85f);
        Arm(pose, right: true, 0.9f * swing * s, 8f, 85f);
        // Keep the multiplier whole, or the cape would jump when the phase wraps.
        Turn(pose, HumanoidBone.Cape, -38f + 6f * MathF.Sin(4f * phase));
    }
}
