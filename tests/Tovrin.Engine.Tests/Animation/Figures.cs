using System.Numerics;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Rendering;

namespace Tovrin.Engine.Tests.Animation;

/// <summary>Figures for the rig tests, and where their parts are relative to the figure's feet.</summary>
internal static class Figures
{
    public static HumanoidRig Hero(string name = "Hero")
    {
        var go = HumanoidRig.Build(name, new Material(new Vector4(0.8f, 0.1f, 0.1f, 1f)), HumanoidLook.Hero(new Vector4(0.1f, 0.2f, 0.7f, 1f)));
        var rig = go.GetComponent<HumanoidRig>()!;
        rig.MapParameter("ThrowRope", HumanoidPose.Throw);
        rig.MapParameter("CanFly", HumanoidPose.Fly);
        rig.MapParameter("ConvertShape", HumanoidPose.Transform);
        return rig;
    }

    /// <summary>A bone's position in the figure's own space (metres from its feet; −Z is in front).</summary>
    public static Vector3 At(HumanoidRig rig, HumanoidBone bone) => rig.transform.InverseTransformPoint(rig.Bone(bone).position);

    public static Quaternion[] Rotations(HumanoidRig rig)
    {
        var all = new Quaternion[Enum.GetValues<HumanoidBone>().Length];
        for (int i = 0; i < all.Length; i++) all[i] = rig.Bone((HumanoidBone)i).localRotation;
        return all;
    }
}
