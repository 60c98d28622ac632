namespace Tovrin.Engine.Animation;

/// <summary>The joints of a humanoid rig, in the order its animator's channels hold them. Left and right are the figure's own.</summary>
public enum HumanoidBone
{
    Hips,
    Spine,
    Head,
    UpperArmLeft,
    LowerArmLeft,
    HandLeft,
    UpperArmRight,
    LowerArmRight,
    HandRight,
    UpperLegLeft,
    LowerLegLeft,
    FootLeft,
    UpperLegRight,
    LowerLegRight,
    FootRight,
    Cape,
}
