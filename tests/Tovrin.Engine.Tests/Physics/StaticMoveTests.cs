/*
 * Builds a wall under a parent and a grandparent, lets the scene stand still for a number of
 * frames, moves the wall in one of several ways, and casts a ray from the origin along X to find
 * it. Each case sets the signed x where the wall's centre should end up, and its sign picks the
 * ray's direction. The default is 8, and cases that end elsewhere override it.
 */
using System.Numerics;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Tests.Core;
namespace Tovrin.Engine.Tests.Physics;

using Physics = Tovrin.Engine.Physics.Physics;

/// <summary>
/// Static colliders are followed only when one of them may have moved; however the move comes,
/// and after however long a still stretch, a ray must find the wall where its transform now is.
/// </summary>
public sealed class StaticMoveTests
{
    [Theory]
    [InlineData("own position", 0)]
    [InlineData("own position", 100)]
    [InlineData("parent moved", 100)]
    [InlineData("grandparent turned", 100)]
    [InlineData("moved twice before a step", 100)]
    [InlineData("read, then moved", 100)]
    [InlineData("added while still", 100)]
    public void A_wall_moved_by_its_transform_is_hit_where_it_now_stands(string move, int stillFrames)
    {
        using var yard = RuntimeYard.WithStandardSystems();
        var grandparent = yard.Spawn("Grandparent", _ => { });
        var parent = yard.Spawn("Parent", go => go.transform.SetParent(grandparent.transform, false));
        // The posts add more static colliders that stay put. At z = -20 they are well clear of the
        // ray, which runs along z = 0.
        for (int i = 0; i < 20; i++) yard.StaticBox($"Post{i}", new Vector3(i * 3f, 0f, -20f), Vector3.One);
        var wall = yard.StaticBox("Wall", new Vector3(5f, 0f, 0f), new Vector3(1f, 4f, 4f));
        // The world pose is kept, so the wall stays at x = 5 and its local position is 5 too, as
        // both ancestors are at the origin.
        wall.transform.SetParent(parent.transform, true);
        yard.Frames(stillFrames + 2);

        var expected = 8f;
        switch (move)
        {
            case "own position": wall.transform.position = new Vector3(8f, 0f, 0f); break;
            case "parent moved": parent.transform.position = new Vector3(3f, 0f, 0f); break;
            case "grandparent turned":
                // Half a turn about Y carries the wall from x = 5 to x = -5.
                grandparent.transform.rotation = Mathx.Euler(0f, 180f, 0f);
                expected = -5f;
                break;
            case "moved twice before a step":
                wall.transform.position = new Vector3(2f, 0f, 0f);
                wall.transform.position = new Vector3(8f, 0f, 0f);
                break;
            case "read, then moved":
                wall.transform.position = new Vector3(8f, 0f, 0f);
                // The read comes between two writes, and the second write gives the parent the
                // position it already has, so the wall must still be found at 8.
                _ = wall.transform.position;
                parent.transform.position = Vector3.Zero;
                break;
            case "added while still":
                wall = yard.StaticBox("Late wall", new Vector3(-11f, 0f, 0f), new Vector3(1f, 4f, 4f));
                wall.transform.SetParent(parent.transform, true);
                yard.Frames(3);
                // The late wall goes from -11 to -8. The first wall shares this parent and moves
                // to 8, which is why the ray is cast the other way.
                parent.transform.position = new Vector3(3f, 0f, 0f);
                expected = -8f;
                break;
        }
        yard.Frames(3);

        var direction = expected > 0f ? Vector3.UnitX : -Vector3.UnitX;
        Assert.True(Physics.Raycast(Vector3.Zero, direction, 50f, out var hit), move);
        Assert.Equal(wall, hit.collider);
        // The wall is 1 m thick, so its near face is half a metre closer than its centre: 7.5 for
        // 8 and 4.5 for -5.
        Assert.Equal(MathF.Abs(expected) - 0.5f, hit.distance, 3);
    }
}
