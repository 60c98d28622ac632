using System.Numerics;

namespace Tovrin.Engine.Animation;

/// <summary>
/// The figure's poses as functions of time. Angles are degrees about a joint's own axes: +X swings
/// a hanging limb forward (and tips the spine or head back), +Z swings the right arm or leg out
/// and the left one in; the <c>Out</c> helpers mirror that so both sides read alike.
/// </summary>
internal static partial class HumanoidMotion
{
    private const float Tau = MathF.PI * 2f;

    private static void Turn(Pose pose, HumanoidBone bone, float x, float y = 0f, float z = 0f) => pose.Turn((int)bone, x, y, z);

    private static void Lift(Pose pose, float height) => pose.Shift((int)HumanoidBone.Hips, new Vector3(0f, height, 0f));

    /// <summary>Swings an arm forward by <paramref name="forward"/> and away from the body by <paramref name="outward"/>, bending the elbow.</summary>
    private static void Arm(Pose pose, bool right, float forward, float outward, float elbow)
    {
        var upper = right ? HumanoidBone.UpperArmRight : HumanoidBone.UpperArmLeft;
        Turn(pose, upper, forward, 0f, right ? outward : -outward);
        Turn(pose, upper + 1, elbow);
    }

    /// <summary>Swings a leg forward from the hip, bends the knee back by <paramref name="knee"/> and tips the toes up by <paramref name="ankle"/>.</summary>
    private static void Leg(Pose pose, bool right, float forward, float knee, float ankle = 0f, float outward = 0f)
    {
        var upper = right ? HumanoidBone.UpperLegRight : HumanoidBone.UpperLegLeft;
        Turn(pose, upper, forward, 0f, right ? outward : -outward);
        Turn(pose, upper + 1, -knee);
        Turn(pose, upper + 2, ankle);
    }

    /// <summary>Smoothstep of the part of [<paramref name="from"/>, <paramref name="to"/>] that <paramref name="t"/> has passed.</summary>
    private static float Ease(float t, float from, float to)
    {
        float u = Mathx.InverseLerp(from, to, t);
        return u * u * (3f - 2f * u);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static float Wave(float t, float hertz, float offset = 0f) => MathF.Sin((t * hertz + offset) * Tau);
}
