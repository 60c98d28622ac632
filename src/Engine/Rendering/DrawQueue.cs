using System.Numerics;

namespace Tovrin.Engine.Rendering;

/// <summary>
/// Sorts what one camera sees into solid meshes (nearest first, so hidden pixels are rejected
/// early), runs of many copies of one mesh in materials alike but for colour (drawn instanced), see-through meshes
/// (farthest first) and lines. Reused camera after camera; once its arrays have grown to the
/// busiest view, nothing is allocated.
/// </summary>
internal sealed class DrawQueue
{
    /// <summary>Fewer copies than this are cheaper drawn one by one.</summary>
    public const int MinInstances = 3;

    private DrawItem[] all = new DrawItem[256];
    private DrawItem[] solid = new DrawItem[256];
    private DrawItem[] clear = new DrawItem[64];
    private InstanceRun[] runs = new InstanceRun[16];
    private int allCount, solidCount, clearCount, runCount;

    public List<LineRenderer> Lines { get; } = new();

    public ReadOnlySpan<DrawItem> Solid => solid.AsSpan(0, solidCount);
    public ReadOnlySpan<DrawItem> Clear => clear.AsSpan(0, clearCount);
    public ReadOnlySpan<InstanceRun> Runs => runs.AsSpan(0, runCount);

    /// <summary>The queued items an instanced run refers to.</summary>
    public ReadOnlySpan<DrawItem> Items(in InstanceRun run) => all.AsSpan(run.Start, run.Count);

    /// <summary>
    /// Queues what a camera saw: <paramref name="seen"/> and, at the same index, the mesh each draws,
    /// leaving out the meshes beside a corner of the view volume, which the planes let through.
    /// </summary>
    public void Fill(List<Renderer> seen, List<Mesh?> meshes, Vector3 eye, in FrustumCorners view, Material fallback)
    {
        allCount = solidCount = clearCount = runCount = 0;
        Lines.Clear();
        for (int i = 0; i < seen.Count; i++)
        {
            var renderer = seen[i];
            if (renderer is LineRenderer line)
            {
                Lines.Add(line);
                continue;
            }
            if (meshes[i] is not { } mesh) continue;
            var bounds = renderer.bounds;
            if (view.Separated(bounds)) continue;
            var material = renderer.material ?? fallback;
            var item = new DrawItem(Vector3.DistanceSquared(bounds.center, eye), renderer, mesh, material);
            if (material.IsTransparent) Push(ref clear, ref clearCount, item);
            else Push(ref all, ref allCount, item);
        }
        SplitRuns();
        solid.AsSpan(0, solidCount).Sort(DrawItem.NearFirst);
        clear.AsSpan(0, clearCount).Sort(DrawItem.FarFirst);
    }

    private void SplitRuns()
    {
        var items = all.AsSpan(0, allCount);
        items.Sort(DrawItem.ByBatch);
        int start = 0;
        while (start < items.Length)
        {
            int end = start + 1;
            while (end < items.Length && items[end].SameBatch(items[start])) end++;
            if (end - start >= MinInstances)
            {
                if (runCount == runs.Length) Array.Resize(ref runs, runs.Length * 2);
                runs[runCount++] = new InstanceRun(start, end - start);
            }
            else
                for (int i = start; i < end; i++) Push(ref solid, ref solidCount, items[i]);
            start = end;
        }
    }

    private static void Push(ref DrawItem[] array, ref int count, in DrawItem item)
    {
        if (count == array.Length) Array.Resize(ref array, array.Length * 2);
        array[count++] = item;
    }
}
