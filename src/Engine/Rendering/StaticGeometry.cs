namespace Tovrin.Engine.Rendering;

/// <summary>
/// Bakes the static world into a few large meshes, so a frame draws tens of meshes instead of
/// thousands. Scene builders call it after they placed the buildings, roads and props.
/// </summary>
public static class StaticGeometry
{
    /// <summary>
    /// Merges the active, enabled, static mesh renderers under <paramref name="root"/> into one mesh
    /// per material and square ground chunk of <paramref name="chunkSize"/> metres (split where a
    /// mesh would pass <see cref="Mesh.MaxVertices"/>), with their poses baked into the vertices.
    /// The merged chunks go under a new child "Merged" of the root and are culled chunk by chunk
    /// (a chunk's materials together first);
    /// the original renderers are switched off. Returns that child, or null when nothing was merged.
    /// </summary>
    public static GameObject? Merge(Transform root, float chunkSize)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (!(chunkSize > 0f) || !float.IsFinite(chunkSize))
        {
            Debug.LogError($"StaticGeometry.Merge under '{root.name}': the chunk size must be a positive number of metres, not {chunkSize}; using 50.");
            chunkSize = 50f;
        }
        var groups = MergeGroups.Collect(root, chunkSize);
        if (groups.Count == 0) return null;

        var container = new GameObject("Merged");
        container.transform.SetParent(root, worldPositionStays: true);
        foreach (var group in groups)
        {
            var meshes = MeshMerger.Bake(group.Parts, $"{group.Material.name} {group.ChunkX},{group.ChunkZ}");
            for (int i = 0; i < meshes.Count; i++)
            {
                var chunk = new GameObject($"Chunk {group.ChunkX},{group.ChunkZ} {group.Material.name}" + (i > 0 ? $" #{i + 1}" : ""));
                chunk.transform.SetParent(container.transform, worldPositionStays: true);
                chunk.layer = group.Layer;
                var renderer = chunk.AddComponent<MeshRenderer>();
                renderer.mesh = meshes[i];
                renderer.material = group.Material;
                renderer.isStatic = false;
            }
            foreach (var part in group.Parts) part.enabled = false;
        }
        CullGroups.GatherStill(container.transform, chunkSize);
        return container;
    }
}
