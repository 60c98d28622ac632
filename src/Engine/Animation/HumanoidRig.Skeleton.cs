/*
 * Assembles the figure without meshes, in order of need: joints first, then the grip and eye
 * points parented to them, then one clip per pose, and last the animator that plays those clips.
 */
using System.Numerics;

namespace Tovrin.Engine.Animation;

public sealed partial class HumanoidRig
{
    /// <summary>The root object with its joints, animator and rig, nothing drawn yet.</summary>
    internal static HumanoidRig Assemble(string name)
    {
        var root = new GameObject(name);
        var rig = root.AddComponent<HumanoidRig>();
        rig.bones = HumanoidSkeleton.Build(root.transform);
        rig.rightHand = Point("GripRight", rig.bones[(int)HumanoidBone.HandRight], new Vector3(0f, -0.06f, 0f));
        rig.leftHand = Point("GripLeft", rig.bones[(int)HumanoidBone.HandLeft], new Vector3(0f, -0.06f, 0f));
        // With a head radius of 0.145 this lies 0.155 above the neck joint and 0.125 towards −Z,
        // the way the figure faces.
        rig.eyes = Point("Eyes", rig.bones[(int)HumanoidBone.Head], new Vector3(0f, HumanoidSkeleton.HeadRadius + 0.01f, -HumanoidSkeleton.HeadRadius + 0.02f));

        var poses = Enum.GetValues<HumanoidPose>();
        // Indexed by the enum's value, so the poses must stay numbered from 0 without gaps.
        rig.clips = new HumanoidClip[poses.Length];
        foreach (var pose in poses) rig.clips[(int)pose] = new HumanoidClip(rig, pose);
        rig.rigAnimator = root.AddComponent<Animator>();
        // Poses address channels by bone number, so the array must keep its HumanoidBone order.
        rig.rigAnimator.Bind(rig.bones);
        rig.rigAnimator.SetFloat(MoveSpeedParameter, rig.speedValue);
        // Must come after the clips and animator are set, because it reads both.
        rig.BuildStates();
        return rig;
    }

    private static Transform Point(string name, Transform parent, Vector3 localPosition)
    {
        var point = new GameObject(name).transform;
        point.SetParent(parent, worldPositionStays: false);
        point.localPosition = localPosition;
        return point;
    }
}
