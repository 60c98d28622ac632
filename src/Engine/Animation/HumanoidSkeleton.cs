using System.Numerics;

namespace Tovrin.Engine.Animation;

/// <summary>
/// The joints of a figure about 1.8 m tall, feet at the root's origin, facing −Z. Each joint sits
/// where the limb turns; the limbs hang straight down from it, so a turn about X swings a limb
/// forward and a turn about Z swings it out to the side.
/// </summary>
internal static class HumanoidSkeleton
{
    public const float HipHeight = 0.98f;
    public const float ShoulderWidth = 0.25f;
    public const float UpperArm = 0.30f, LowerArm = 0.27f;
    public const float UpperLeg = 0.44f, LowerLeg = 0.43f;
    public const float HeadRadius = 0.145f;

    public static readonly int BoneCount = Enum.GetValues<HumanoidBone>().Length;

    /// <summary>Creates the joints under <paramref name="root"/>; the array is indexed by <see cref="HumanoidBone"/>.</summary>
    public static Transform[] Build(Transform root)
    {
        var bones = new Transform[BoneCount];
        var hips = Add(bones, HumanoidBone.Hips, root, new Vector3(0, HipHeight, 0));
        var spine = Add(bones, HumanoidBone.Spine, hips, new Vector3(0, 0.10f, 0));
        Add(bones, HumanoidBone.Head, spine, new Vector3(0, 0.44f, 0));
        Add(bones, HumanoidBone.Cape, spine, new Vector3(0, 0.40f, 0.14f));
        Limb(bones, spine, HumanoidBone.UpperArmLeft, new Vector3(-ShoulderWidth, 0.38f, 0), UpperArm, LowerArm);
        Limb(bones, spine, HumanoidBone.UpperArmRight, new Vector3(ShoulderWidth, 0.38f, 0), UpperArm, LowerArm);
        Limb(bones, hips, HumanoidBone.UpperLegLeft, new Vector3(-0.11f, -0.05f, 0), UpperLeg, LowerLeg);
        Limb(bones, hips, HumanoidBone.UpperLegRight, new Vector3(0.11f, -0.05f, 0), UpperLeg, LowerLeg);
        return bones;
    }

    /// <summary>Three joints in a row: the upper bone, the lower one (elbow, knee) and the end (hand, foot).</summary>
    private static void Limb(Transform[] bones, Transform parent, HumanoidBone upper, Vector3 at, float upperLength, float lowerLength)
    {
        var top = Add(bones, upper, parent, at);
        var middle = Add(bones, upper + 1, top, new Vector3(0, -upperLength, 0));
        Add(bones, upper + 2, middle, new Vector3(0, -lowerLength, 0));
    }

    private static Transform Add(Transform[] bones, HumanoidBone bone, Transform parent, Vector3 localPosition)
    {
        var joint = new GameObject(bone.ToString()).transform;
        joint.SetParent(parent, worldPositionStays: false);
        joint.localPosition = localPosition;
        bones[(int)bone] = joint;
        return joint;
    }
}
