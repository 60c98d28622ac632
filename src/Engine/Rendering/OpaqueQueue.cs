namespace Tovrin.Engine.Rendering;

/// <summary>
/// Sorts what one camera sees into solid meshes (nearest first, so hidden pixels are rejected
/// early), groups of many copies of one mesh and material (drawn instanced), see-through meshes
/// (farthest first) and lines. Reused camera after camera; nothing is allocated once warm.
/// </summary>
internal sealed class OpaqueQueue
{
    /// <summary>Fewer copies than this are cheaper drawn one by one.</summary>
    public const int MinInstances = 8;

    private readonly Dictionary<(Mesh, Material), InstanceBatch> byKey = new();
    private readonly List<InstanceBatch> pool = new();
    private int used;
    private DrawItem[] solid = new DrawItem[256];
    private DrawItem[] clear = new DrawItem[64];

    public int SolidCount { get; private set; }
    public int ClearCount { get; private set; }
    public List<LineRenderer> Lines { get; } = new();
    public List<InstanceBatch> Instanced { get; } = new();

    public ReadOnlySpan<DrawItem> Solid => solid.AsSpan(0, SolidCount);
    public ReadOnlySpan<DrawItem> Clear => clear.AsSpan(0, ClearCount);

    public void Fill(List<Renderer> seen, System.Numerics.Vector3 eye, Material fallback)
    {
        Reset();
        for (int i = 0; i < seen.Count; i++)
        {
            var renderer = seen[i];
            if (renderer is LineRenderer line)
            {
                Lines.Add(line);
                continue;
            }
            var mesh = renderer switch { MeshRenderer m => m.mesh, SkinnedMeshRenderer s => s.mesh, _ => null };
            if (mesh == null) continue;
            var material = renderer.material ?? fallback;
            var item = new DrawItem(System.Numerics.Vector3.DistanceSquared(renderer.bounds.center, eye), renderer, mesh, material);
            if (material.IsTransparent) Push(ref clear, ClearCount++, item);
            else Batch(mesh, material).Add(item);
        }
        // Small groups go back to the single draws; large ones stay instanced.
        for (int b = 0; b < used; b++)
        {
            var batch = pool[b];
            if (batch.Count >= MinInstances) Instanced.Add(batch);
            else Unbatch(batch);
        }
        solid.AsSpan(0, SolidCount).Sort(DrawItem.NearFirst);
        clear.AsSpan(0, ClearCount).Sort(DrawItem.FarFirst);
    }

    private void Unbatch(InstanceBatch batch)
    {
        for (int i = 0; i < batch.Count; i++) Push(ref solid, SolidCount++, batch.Items[i]);
    }

    private InstanceBatch Batch(Mesh mesh, Material material)
    {
        if (byKey.TryGetValue((mesh, material), out var batch)) return batch;
        if (used == pool.Count) pool.Add(new InstanceBatch());
        batch = pool[used++];
        batch.Mesh = mesh;
        batch.Material = material;
        batch.Count = 0;
        byKey.Add((mesh, material), batch);
        return batch;
    }

    private static void Push(ref DrawItem[] array, int at, in DrawItem item)
    {
        if (at == array.Length) Array.Resize(ref array, array.Length * 2);
        array[at] = item;
    }

    private void Reset()
    {
        byKey.Clear();
        used = 0;
        SolidCount = 0;
        ClearCount = 0;
        Lines.Clear();
        Instanced.Clear();
    }
}
