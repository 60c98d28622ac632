/*
 * Checks that a LineRenderer turns its two points into world space, bounds and visibility
 * correctly, and that it refuses any other point index. Both tests spawn a line in a RenderYard
 * and read back its properties, the camera's list or the log.
 */
using System.Numerics;
using Tovrin.Engine.Rendering;

namespace Tovrin.Engine.Tests.Rendering;

public sealed class LineRendererTests
{
    [Fact]
    public void A_line_in_local_space_follows_its_object_and_its_width_counts_for_culling()
    {
        using var yard = new RenderYard();
        var camera = yard.Camera(Vector3.Zero, -Vector3.UnitZ);
        var line = yard.Spawn<LineRenderer>("Beam", l =>
        {
            l.useWorldSpace = false;
            l.SetPosition(0, Vector3.Zero);
            l.SetPosition(1, new Vector3(0, 0, -4));
            l.startWidth = 0.5f;
            l.endWidth = 2f;
            l.transform.position = new Vector3(0, 0, 20);
        });
        Assert.Equal(new Vector3(0, 0, 16), line.WorldPoints.End);
        // The line runs from z = 20 to 16, and half of the larger width, 1 m, is added on each
        // side: 4 + 2 = 6 long and 2 across. It lies wholly behind the camera, which looks along
        // -Z.
        Assert.Equal(new Vector3(2, 2, 6), line.bounds.size);
        yard.Frame();
        Assert.False(line.isVisible);

        // Now the line spans z = -5 to -9, in front of the camera.
        line.transform.position = new Vector3(0, 0, -5);
        yard.Frame();
        Assert.True(line.isVisible);
        Assert.Contains(line, camera.Seen);
    }

    [Fact]
    public void A_point_other_than_the_two_ends_is_refused_with_a_log_line()
    {
        using var yard = new RenderYard();
        var line = yard.Spawn<LineRenderer>("Rope");
        line.SetPosition(2, Vector3.One);
        // Reading the missing point gives zero rather than throwing, and shows that Vector3.One
        // was not stored.
        Assert.Equal(Vector3.Zero, line.GetPosition(2));
        Assert.Contains(yard.Log, l => l.Contains("point 2 does not exist"));
    }
}
