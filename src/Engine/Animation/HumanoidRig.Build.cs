using Tovrin.Engine.Rendering;

namespace Tovrin.Engine.Animation;

public sealed partial class HumanoidRig
{
    /// <summary>
    /// Builds a figure about 1.8 m tall from primitives, feet at its object's origin and facing −Z,
    /// with an animator that shows idle, walk and run by <see cref="moveSpeed"/> until parameters are mapped.
    /// </summary>
    public static GameObject Build(string name, Material body, HumanoidLook? look = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        var rig = Assemble(name);
        HumanoidBody.Dress(rig.bones!, body, look ?? new HumanoidLook());
        // The joints only turn, but the poses lift or lower the hips by a third of a metre at most.
        CullGroups.Gather(rig.transform, rig.Bone(HumanoidBone.Hips), travel: 0.5f);
        var shadow = rig.gameObject.AddComponent<ShadowBlob>();
        shadow.radius = 0.42f;
        return rig.gameObject;
    }
}
