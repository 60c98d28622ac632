using Tovrin.Engine;
using Tovrin.Engine.Physics;

namespace Tovrin.Bench.Reliability;

/// <summary>
/// Counts, a few frames into every scene load, the physics bodies and the scene's objects, and
/// compares each count with the first load under the same label (a scene, or the game scene on one
/// mission): a scene loaded again must come back to what it had the first time.
/// </summary>
internal sealed class SceneCensus : IRuntimeSystem
{
    // Bodies join the physics world at the first fixed step, which the first frame of a load may not reach.
    private const int FramesIn = 3;

    private readonly Dictionary<string, (int Bodies, int Objects)> first = new(StringComparer.Ordinal);
    private int frames = -1;

    /// <summary>What the next load is, e.g. "GamePlay level 3"; set before loading.</summary>
    public string Label { get; set; } = "";

    public int Loads { get; private set; }

    /// <summary>Loads compared with an earlier load of the same label.</summary>
    public int Compared { get; private set; }

    public List<string> Mismatches { get; } = new();

    public void SceneActivated(Scene scene) => frames = 0;

    public void EndFrame()
    {
        if (frames < 0 || ++frames < FramesIn) return;
        frames = -1;
        Loads++;
        var now = (Bodies: PhysicsSystem.Current?.BodyCount ?? 0, Objects: CountObjects(Tovrin.Engine.Runtime.Current.ActiveScene));
        if (!first.TryGetValue(Label, out var baseline))
        {
            first[Label] = now;
            return;
        }
        Compared++;
        if (now != baseline)
            Mismatches.Add($"{Label} load {Loads}: {now.Bodies} bodies and {now.Objects} objects, against {baseline.Bodies} and {baseline.Objects} at its first load");
    }

    /// <summary>The first load of each label, for the report.</summary>
    public string Baselines => string.Join("; ", first.Select(pair => $"{pair.Key}: {pair.Value.Bodies} bodies, {pair.Value.Objects} objects"));

    private static int CountObjects(Scene scene)
    {
        int count = 0;
        foreach (var root in scene.GetRootGameObjects()) count += CountTree(root.transform);
        return count;
    }

    private static int CountTree(Transform node)
    {
        int count = 1;
        for (int i = 0; i < node.childCount; i++) count += CountTree(node.GetChild(i));
        return count;
    }
}
