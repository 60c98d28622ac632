using System.Numerics;

namespace Tovrin.Game.Content.Levels;

internal static partial class LevelContent
{
    /// <summary>Two rings by the central crossing: one along the pavement, one up on a roof across the road.</summary>
    private static void Training(LevelBuild level)
    {
        level.Start = Streets.Pavement(4, 4, -1f, -0.6f);
        level.CheckPoint(Streets.Pavement(4, 4, -1f, 0.35f));
        level.CheckPointOnRoof(3, 4, Streets.Pavement(3, 4, 1f, 0.7f));
        level.Focus = Vector3.Lerp(level.CheckPoints[0].transform.position, level.CheckPoints[1].transform.position, 0.5f) with { Y = 0f };
    }

    /// <summary>Five rings round the blocks east of the centre, from street to roof and back.</summary>
    private static void CityTour(LevelBuild level)
    {
        level.Start = Streets.Pavement(4, 2, 1f, -0.7f);
        level.CheckPoint(Streets.Pavement(4, 2, 1f, 0.4f));
        level.CheckPointOnRoof(5, 2, Streets.Pavement(5, 2, -0.2f, 1f));
        level.CheckPoint(Streets.Pavement(5, 3, 0.5f, -1f));
        level.CheckPointOnRoof(6, 3, Streets.Pavement(6, 3, -1f, 0.3f));
        level.CheckPoint(Streets.Pavement(6, 2, -0.3f, 1f));
        level.Focus = Streets.Pavement(5, 2, 0f, 1f) with { Y = 0f };
    }

    /// <summary>Five rings in the north-west, most of them on roofs.</summary>
    private static void RoofTour(LevelBuild level)
    {
        level.Start = Streets.Pavement(1, 5, 0.6f, -1f);
        level.CheckPointOnRoof(1, 5, Streets.Pavement(1, 5, 1f, -0.2f));
        level.CheckPoint(Streets.Pavement(2, 5, -1f, 0.5f));
        level.CheckPointOnRoof(2, 6, Streets.Pavement(2, 6, -0.4f, -1f));
        level.CheckPoint(Streets.Pavement(3, 6, 0.2f, -1f));
        level.CheckPointOnRoof(3, 5, Streets.Pavement(3, 5, -1f, 0.4f));
        level.Focus = Streets.Pavement(2, 5, 0f, 1f) with { Y = 0f };
    }
}
