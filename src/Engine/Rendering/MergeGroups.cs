/*
 * Sorts renderers into groups without changing them or building any mesh. Collect filters what it
 * finds under the root, derives a key from each remaining renderer and appends it to that key's
 * Group, so a Group has at least one part.
 */
namespace Tovrin.Engine.Rendering;

/// <summary>The static mesh renderers under a root, grouped by material, layer and ground chunk, in the order they were found.</summary>
internal static class MergeGroups
{
    public sealed class Group(Material material, int layer, int chunkX, int chunkZ)
    {
        public Material Material { get; } = material;
        public int Layer { get; } = layer;
        public int ChunkX { get; } = chunkX;
        public int ChunkZ { get; } = chunkZ;
        public List<MeshRenderer> Parts { get; } = new();
    }

    public static List<Group> Collect(Transform root, float chunkSize)
    {
        var found = new List<MeshRenderer>();
        root.gameObject.GetComponentsInChildren(found);
        // The dictionary finds a group by key, while the list fixes the order of the result.
        // Material does not override equality, so two materials with equal settings still make
        // separate groups.
        var byKey = new Dictionary<(Material, int, int, int), Group>();
        var groups = new List<Group>();
        foreach (var renderer in found)
        {
            if (!renderer.enabled || !renderer.isStatic || renderer.material is not { } material || renderer.mesh is not { } mesh) continue;
            if (mesh.vertexCount == 0) continue;
            // The limit is checked per renderer; a group's parts together may exceed it.
            if (mesh.vertexCount > Mesh.MaxVertices)
            {
                Debug.LogError($"StaticGeometry: '{renderer.name}' has {mesh.vertexCount} vertices, more than one mesh can draw ({Mesh.MaxVertices}); it is left unmerged.");
                continue;
            }
            var centre = renderer.bounds.center;
            // Floor keeps chunks equally wide across zero: with chunkSize 32, X = -5 gives -1,
            // where a bare cast would give 0.
            var key = (material, renderer.gameObject.layer, (int)MathF.Floor(centre.X / chunkSize), (int)MathF.Floor(centre.Z / chunkSize));
            if (!byKey.TryGetValue(key, out var group))
            {
                group = new Group(material, key.Item2, key.Item3, key.Item4);
                byKey.Add(key, group);
                groups.Add(group);
            }
            group.Parts.Add(renderer);
        }
        return groups;
    }
}
