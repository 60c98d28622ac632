using System.Numerics;

namespace Tovrin.Engine.Rendering;

/// <summary>
/// Culling spheres for models whose parts only turn (a figure's limbs, a car's wheels): the culling
/// tests the model's sphere once per camera, and settles all its parts at once when it is wholly
/// outside a view or wholly inside it, without working out where each part is.
/// </summary>
public static class CullGroups
{
    /// <summary>
    /// Gives the mesh renderers under <paramref name="root"/> (active or not) one sphere round where
    /// <paramref name="pivot"/> (the root when null) stands now, wide enough for any turn of any object
    /// between a part and the pivot. The parts must keep their places along those joints and their
    /// scales; <paramref name="travel"/> is how far, in the root's units, the pivot itself may move from
    /// where it stands. Renderers added later, and parts not under the pivot, are culled on their own.
    /// </summary>
    public static void Gather(Transform root, Transform? pivot = null, float travel = 0f)
    {
        ArgumentNullException.ThrowIfNull(root);
        pivot ??= root;
        var parts = new List<Renderer>();
        float reach = 0f;
        foreach (var renderer in root.GetComponentsInChildren<Renderer>(includeInactive: true))
            if (TryReach(renderer, pivot, out float partReach))
            {
                parts.Add(renderer);
                reach = MathF.Max(reach, partReach);
            }
        if (parts.Count == 0) return;
        var volume = new CullVolume(root, root.InverseTransformPoint(pivot.position), reach * Stretch(pivot, root) + Math.Max(0f, travel));
        foreach (var part in parts) part.cullVolume = volume;
    }

    /// <summary>
    /// Groups the mesh renderers under <paramref name="root"/> that never move against it (a merged
    /// city's chunks) by the square of <paramref name="cellSize"/> metres their boxes' centres stand
    /// in, one box round each square's renderers; the root itself may move. The parts must keep their
    /// meshes and places.
    /// </summary>
    public static void GatherStill(Transform root, float cellSize)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (!(cellSize > 0f) || !float.IsFinite(cellSize)) return;
        Matrix4x4.Invert(root.localToWorldMatrix, out var toRoot);
        var cells = new Dictionary<(int, int), (Bounds Box, List<Renderer> Parts)>();
        foreach (var renderer in root.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            if (renderer is not MeshDrawingRenderer || renderer.DrawnMesh is not { } mesh) continue;
            var box = mesh.bounds.Transformed(renderer.transform.localToWorldMatrix * toRoot);
            if (!float.IsFinite(box.center.X + box.center.Y + box.center.Z + box.extents.X + box.extents.Y + box.extents.Z)) continue;
            var key = ((int)MathF.Floor(box.center.X / cellSize), (int)MathF.Floor(box.center.Z / cellSize));
            if (cells.TryGetValue(key, out var cell)) cell.Box.Encapsulate(box);
            else cell = (box, new List<Renderer>());
            cell.Parts.Add(renderer);
            cells[key] = cell;
        }
        foreach (var (box, parts) in cells.Values)
        {
            // A few centimetres more all round, for the rounding between the root's space and the world.
            var padded = new Bounds(box.center, box.size + new Vector3(0.1f));
            var volume = new CullVolume(root, padded);
            foreach (var part in parts) part.cullVolume = volume;
        }
    }

    /// <summary>How far from the pivot's origin any point of the part's world box can get, in the pivot's units; false for a part not under it, or without a mesh.</summary>
    private static bool TryReach(Renderer part, Transform pivot, out float reach)
    {
        reach = 0f;
        if (part is not (MeshRenderer or SkinnedMeshRenderer) || part.DrawnMesh is not { } mesh) return false;
        // The world box round a turned box reaches at most √3 times the box's half-diagonal from its centre.
        reach = mesh.bounds.center.Length() + MathF.Sqrt(3f) * mesh.bounds.extents.Length();
        var t = part.transform;
        for (; t != null && t != pivot; t = t.parent) reach = reach * Stretch(t) + t.localPosition.Length();
        return t != null;
    }

    /// <summary>The most any point can be stretched by the scales from <paramref name="from"/> up to, not including, <paramref name="above"/>.</summary>
    private static float Stretch(Transform from, Transform above)
    {
        float stretch = 1f;
        for (var t = from; t != null && t != above; t = t.parent) stretch *= Stretch(t);
        return stretch;
    }

    private static float Stretch(Transform t)
    {
        var s = Vector3.Abs(t.localScale);
        return MathF.Max(s.X, MathF.Max(s.Y, s.Z));
    }
}
