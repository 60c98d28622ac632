/*
 * Hands out the lowest priority first, from a binary tree in two parallel arrays where slot i has
 * its children at 2i + 1 and 2i + 2. Push and TryPop shift entries along one branch and write the
 * moving one last. Push does not look for an earlier entry of the same node, so WalkGraph's Search
 * skips nodes already done.
 */
namespace Tovrin.Engine.Navigation;

/// <summary>A binary min-heap of nodes by priority for the path search; its arrays are kept between searches.</summary>
internal sealed class NodeHeap
{
    private int[] nodes = new int[64];
    private float[] priorities = new float[64];
    private int count;

    public void Clear() => count = 0;

    public void Push(int node, float priority)
    {
        if (count == nodes.Length)
        {
            Array.Resize(ref nodes, count * 2);
            Array.Resize(ref priorities, count * 2);
        }
        int i = count++;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (priorities[parent] <= priority) break;
            nodes[i] = nodes[parent];
            priorities[i] = priorities[parent];
            i = parent;
        }
        nodes[i] = node;
        priorities[i] = priority;
    }

    public bool TryPop(out int node)
    {
        if (count == 0)
        {
            node = -1;
            return false;
        }
        node = nodes[0];
        // The last entry refills the root and sinks until no child is smaller; a sole entry is
        // just rewritten to slot 0, now beyond count.
        int lastNode = nodes[--count];
        float last = priorities[count];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= count) break;
            if (child + 1 < count && priorities[child + 1] < priorities[child]) child++;
            if (priorities[child] >= last) break;
            nodes[i] = nodes[child];
            priorities[i] = priorities[child];
            i = child;
        }
        nodes[i] = lastNode;
        priorities[i] = last;
        return true;
    }
}
