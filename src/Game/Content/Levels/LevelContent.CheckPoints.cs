using System.Numerics;

namespace Tovrin.Game.Content.Levels;

internal static partial class LevelContent
{
    /// <summary>Along a pavement (as a share of the way to the block's corner), the gaps between its lamps and trees that a ring fits in.</summary>
    private const float Gap = 13.5f / Streets.PavementOffset, NearGap = 4.5f / Streets.PavementOffset;

    /// <summary>The intro looks at the first ring, where the route starts.</summary>
    private static Vector3 FirstCheckPoint(LevelBuild level) => level.CheckPoints[0].transform.position - new Vector3(0f, CheckPointRing.Height, 0f);

    /// <summary>Two rings south-east of the central crossing: one along the pavement, one up on a roof across the road.</summary>
    private static void Training(LevelBuild level)
    {
        // Off the tree-lined avenues, so the first ring is in plain sight along the pavement.
        level.Start = Streets.Pavement(5, 3, -1f, -0.6f);
        level.CheckPoint(Streets.Pavement(5, 3, -1f, Gap));
        // The training's roof is one of the lower ones, off the towers of the middle.
        level.CheckPointOnRoof(4, 3, Streets.Pavement(4, 3, 1f, Gap), maxHeight: 30f);
        level.Focus = FirstCheckPoint(level);
    }

    /// <summary>Five rings round the blocks east of the centre, from street to roof and back.</summary>
    private static void CityTour(LevelBuild level)
    {
        level.Start = Streets.Pavement(4, 2, 1f, -0.5f);
        level.CheckPoint(Streets.Pavement(4, 2, 1f, Gap));
        level.CheckPointOnRoof(5, 2, Streets.Pavement(5, 2, -NearGap, 1f));
        level.CheckPoint(Streets.Pavement(5, 3, Gap, -1f));
        level.CheckPointOnRoof(6, 3, Streets.Pavement(6, 3, -1f, NearGap));
        level.CheckPoint(Streets.Pavement(6, 2, -NearGap, 1f));
        level.Focus = FirstCheckPoint(level);
    }

    /// <summary>Five rings in the north-west, most of them on roofs.</summary>
    private static void RoofTour(LevelBuild level)
    {
        level.Start = Streets.Pavement(1, 5, 0.6f, -1f);
        level.CheckPointOnRoof(1, 5, Streets.Pavement(1, 5, 1f, -NearGap));
        level.CheckPoint(Streets.Pavement(2, 5, -1f, Gap));
        level.CheckPointOnRoof(2, 6, Streets.Pavement(2, 6, -Gap, -1f));
        level.CheckPoint(Streets.Pavement(3, 6, NearGap, -1f));
        level.CheckPointOnRoof(3, 5, Streets.Pavement(3, 5, -1f, Gap));
        level.Focus = FirstCheckPoint(level);
    }
}
