using System.Numerics;
using Tovrin.Engine.Rendering;

namespace Tovrin.Engine.Animation;

public sealed partial class HumanoidRig
{
    /// <summary>The poses lift or lower the hips by a third of a metre at most (a crouch); the sphere allows more.</summary>
    private const float HipTravel = 0.5f;

    /// <summary>
    /// Gives the figure's parts one culling sphere round the hips' resting place, wide enough for
    /// any pose: the joints only turn, so no point of a part gets farther from the hips than the
    /// lengths along its limb, plus the hips' own travel. A figure out of view, or wholly in it,
    /// then costs the culling one test instead of one per part.
    /// </summary>
    private void GroupParts()
    {
        var hips = Bone(HumanoidBone.Hips);
        var parts = GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true);
        float reach = 0f;
        for (int i = parts.Count - 1; i >= 0; i--)
        {
            if (TryReach(parts[i], hips, out float partReach)) reach = MathF.Max(reach, partReach);
            else parts.RemoveAt(i);
        }
        var volume = new CullVolume(transform, hips.localPosition, reach + HipTravel);
        foreach (var part in parts) part.cullVolume = volume;
    }

    /// <summary>How far from the hips' origin any point of the part's world box can be, in the hips' parent's units; false for a part not under the hips.</summary>
    private static bool TryReach(SkinnedMeshRenderer part, Transform hips, out float reach)
    {
        reach = 0f;
        if (part.mesh is not { } mesh) return false;
        // The world box round a turned box reaches at most √3 times the box's half-diagonal from its centre.
        reach = mesh.bounds.center.Length() + MathF.Sqrt(3f) * mesh.bounds.extents.Length();
        var t = part.transform;
        for (; t != null && t != hips; t = t.parent) reach = reach * Stretch(t) + t.localPosition.Length();
        if (t == null) return false;
        reach *= Stretch(hips);
        return true;
    }

    private static float Stretch(Transform t)
    {
        var s = Vector3.Abs(t.localScale);
        return MathF.Max(s.X, MathF.Max(s.Y, s.Z));
    }
}
