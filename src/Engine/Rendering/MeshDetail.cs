namespace Tovrin.Engine.Rendering;

/// <summary>
/// Coarser stand-ins a renderer draws instead of its own mesh as it gets farther from the drawing
/// camera, or nothing for a part too small to see. Level 0 is the renderer's own mesh; level
/// <c>i</c> is the <c>i</c>-th <see cref="DetailLevel"/>, nearest first. One set is meant to be
/// shared by every renderer of a part (a crowd's sleeves all hold the same one), and it never
/// changes once made, so the culling pass reads it for each camera without allocating.
/// </summary>
public sealed class MeshDetail
{
    private readonly DetailLevel[] steps;

    public MeshDetail(params DetailLevel[] levels)
    {
        ArgumentNullException.ThrowIfNull(levels);
        var kept = new List<DetailLevel>(levels.Length);
        foreach (var level in levels)
        {
            if (float.IsFinite(level.distance) && level.distance >= 0f) kept.Add(level);
            else Debug.LogError($"A detail level at {level.distance} m is not a distance and was left out.");
        }
        kept.Sort(static (a, b) => a.distance.CompareTo(b.distance));
        steps = kept.ToArray();
    }

    /// <summary>The steps after the renderer's own mesh, nearest first.</summary>
    public ReadOnlySpan<DetailLevel> levels => steps;

    /// <summary>The level drawn at <paramref name="distance"/>: 0 for the renderer's own mesh, else the step's number.</summary>
    public int LevelAt(float distance)
    {
        int level = 0;
        while (level < steps.Length && distance >= steps[level].distance) level++;
        return level;
    }

    /// <summary>The mesh drawn at <paramref name="distance"/>: <paramref name="near"/> up to the first step, null for nothing.</summary>
    internal Mesh? Pick(Mesh? near, float distance)
    {
        int level = LevelAt(distance);
        return level == 0 ? near : steps[level - 1].mesh;
    }
}
