namespace Tovrin.Engine;

/// <summary>
/// Counts changes of world pose among the transforms that carry it (a system's static colliders),
/// so the system can tell in one comparison that none of them moved, without visiting each.
/// </summary>
internal sealed class TransformWatch
{
    /// <summary>Goes up whenever one of the watched transforms, or a parent of one, may have moved.</summary>
    public int Changes { get; private set; }

    public void Touch() => Changes++;
}
