using Tovrin.Engine;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Navigation;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Content.City;

/// <summary>
/// Strolls its person about the walk graph: from where it stands it picks a node a few links
/// away, walks there, and picks the next from that node, its figure walking at the agent's pace.
/// </summary>
public sealed class CityWalker : Behaviour, ITrafficReuse
{
    /// <summary>How many links of the walk graph one stroll covers, at least and at most.</summary>
    public int minLinks = 3, maxLinks = 9;

    private NavMeshAgent? agent;
    private HumanoidRig? rig;
    private int node = -1;

    protected override void Start()
    {
        agent = GetComponent<NavMeshAgent>();
        rig = GetComponent<HumanoidRig>();
        agent!.autoBraking = false;
        StrollFromHere();
    }

    /// <summary>Sent out again by the spawner somewhere new: the old walk is dropped and a new one starts from the nearest node.</summary>
    public void ResetForReuse()
    {
        if (agent == null) return;
        agent.ResetPath();
        agent.enabled = true;
        if (rig != null) rig.moveSpeed = 0f;
        StrollFromHere();
    }

    private void StrollFromHere()
    {
        node = NavGraphs.Current is { NodeCount: > 0 } graph ? graph.Nearest(transform.position) : -1;
        Next();
    }

    protected override void Update()
    {
        if (agent == null || !agent.enabled) return;
        if (!agent.pathPending && agent.remainingDistance < 0.6f) Next();
        if (rig != null) rig.moveSpeed = agent.velocity.Length();
    }

    /// <summary>A random walk of a few links along the graph from the last node, never straight back.</summary>
    private void Next()
    {
        if (agent == null || node < 0 || NavGraphs.Current is not { } graph || node >= graph.NodeCount) return;
        int links = GameRandom.Range(minLinks, maxLinks + 1), previous = -1;
        for (int i = 0; i < links; i++)
        {
            var around = graph.Neighbours(node);
            if (around.Count == 0) break;
            int next = around[GameRandom.Range(0, around.Count)];
            if (next == previous && around.Count > 1) next = around[(IndexOf(around, next) + 1) % around.Count];
            previous = node;
            node = next;
        }
        agent.destination = graph.Position(node);
    }

    private static int IndexOf(IReadOnlyList<int> list, int value)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i] == value) return i;
        return 0;
    }
}
