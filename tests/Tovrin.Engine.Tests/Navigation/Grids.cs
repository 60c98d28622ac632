using System.Numerics;
using Tovrin.Engine.Navigation;

namespace Tovrin.Engine.Tests.Navigation;

/// <summary>Small walk graphs for the tests: square grids of nodes two metres apart on the ground.</summary>
internal static class Grids
{
    public const float Spacing = 2f;

    /// <summary>A grid of <paramref name="columns"/> × <paramref name="rows"/> nodes, node = row × columns + column, joined to its four neighbours.</summary>
    public static WalkGraph Square(int columns, int rows, Vector3 origin = default, WalkGraph? into = null)
    {
        var graph = into ?? new WalkGraph();
        int first = graph.NodeCount;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
                graph.AddNode(origin + new Vector3(c * Spacing, 0f, -r * Spacing));
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                int node = first + r * columns + c;
                if (c + 1 < columns) graph.Connect(node, node + 1);
                if (r + 1 < rows) graph.Connect(node, node + columns);
            }
        return graph;
    }

    /// <summary>Nodes in a straight line along +x, <paramref name="step"/> metres apart, joined both ways.</summary>
    public static WalkGraph Line(int count, float step)
    {
        var graph = new WalkGraph();
        for (int i = 0; i < count; i++)
        {
            graph.AddNode(new Vector3(i * step, 0f, 0f));
            if (i > 0) graph.Connect(i - 1, i);
        }
        return graph;
    }
}
