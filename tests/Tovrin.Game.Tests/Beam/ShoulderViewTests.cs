using System.Numerics;
using Tovrin.Game.Hero;

namespace Tovrin.Game.Tests.Beam;

/// <summary>The orbit point beside the hero's shoulder, kept out of a wall at his side.</summary>
public sealed class ShoulderViewTests
{
    [Theory]
    [InlineData(float.NaN, 0.8f)]   // nothing beside him: the whole way
    [InlineData(2f, 0.8f)]
    [InlineData(0.9f, 0.5f)]       // short of the wall by the gap
    [InlineData(0.42f, 0f)]        // no room at all: straight above him
    public void The_view_moves_right_and_up_but_stops_short_of_a_wall(float wallAt, float expectedRight)
    {
        using var yard = new BeamYard();
        if (!float.IsNaN(wallAt)) yard.WallToTheRight(wallAt);
        var rest = new Vector3(0f, 1.55f, 0f);

        var offset = ShoulderView.Offset(yard.Powers.transform, rest, new Vector2(0.8f, 0.35f), new Vector3(2f, 0.3f, 0f));

        Assert.Equal(expectedRight, offset.X, 0.03f);
        Assert.Equal(rest.Y + 0.35f, offset.Y, 0.001f);
        Assert.Equal(0f, offset.Z, 0.001f);
    }
}
