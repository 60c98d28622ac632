using System.Numerics;
using Tovrin.Game.Content.City;

namespace Tovrin.Game.Content.Levels;

/// <summary>Points of the street grid the missions are placed on: pavements round each block, lanes round the roads.</summary>
internal static class Streets
{
    /// <summary>From a block's centre to the middle of its pavement.</summary>
    public const float PavementOffset = CityPlan.BlockSize / 2f - CityPlan.PavementWidth / 2f;

    /// <summary>From a road's centre line to the middle of its outer lane.</summary>
    public const float OuterLane = CityPlan.LaneWidth * 1.5f;

    /// <summary>
    /// A point on the pavement (on its raised surface) of block (<paramref name="column"/>, <paramref name="row"/>): <paramref name="x"/>
    /// and <paramref name="z"/> from −1 to 1 across the block, pushed out to the pavement band on the side of the larger one.
    /// </summary>
    public static Vector3 Pavement(int column, int row, float x, float z)
    {
        var centre = CityPlan.BlockCentre(column, row);
        if (MathF.Abs(x) >= MathF.Abs(z)) x = MathF.Sign(x);
        else z = MathF.Sign(z);
        return centre + new Vector3(x * PavementOffset, CityPlan.Kerb, z * PavementOffset);
    }

    /// <summary>
    /// A closed drive round the rectangle of blocks from (<paramref name="c0"/>, <paramref name="r0"/>) to
    /// (<paramref name="c1"/>, <paramref name="r1"/>), in the outer lane next to the blocks, with a point
    /// at every junction and halfway along every block, driving on the right with the blocks on its left.
    /// </summary>
    public static List<Vector3> LaneLoop(int c0, int r0, int c1, int r1)
    {
        float west = CityPlan.RoadLine(c0) + OuterLane, east = CityPlan.RoadLine(c1 + 1) - OuterLane;
        float south = CityPlan.RoadLine(r0) + OuterLane, north = CityPlan.RoadLine(r1 + 1) - OuterLane;
        var corners = new[] { new Vector3(west, 0f, south), new Vector3(east, 0f, south), new Vector3(east, 0f, north), new Vector3(west, 0f, north) };
        var loop = new List<Vector3>();
        for (int i = 0; i < corners.Length; i++)
        {
            var from = corners[i];
            var to = corners[(i + 1) % corners.Length];
            int blocks = Math.Max(1, (int)MathF.Round(Vector3.Distance(from, to) / CityPlan.Pitch));
            for (int k = 0; k < blocks * 2; k++) loop.Add(Vector3.Lerp(from, to, k / (blocks * 2f)));
        }
        return loop;
    }

    /// <summary>
    /// The yaw from <paramref name="from"/> towards <paramref name="to"/>, unless a building stands right
    /// in that way: then along the street (one of the four road directions) nearest to it that is open.
    /// </summary>
    public static float OpenYaw(CityPlan plan, Vector3 from, Vector3 to)
    {
        float wanted = YawTowards(from, to);
        if (IsOpen(plan, from, wanted)) return wanted;
        float best = wanted, bestTurn = float.MaxValue;
        for (int k = 0; k < 4; k++)
        {
            float yaw = k * 90f;
            float turn = MathF.Abs(((yaw - wanted) % 360f + 540f) % 360f - 180f);
            if (turn < bestTurn && IsOpen(plan, from, yaw)) (best, bestTurn) = (yaw, turn);
        }
        return best;
    }

    /// <summary>No building within ten metres ahead.</summary>
    private static bool IsOpen(CityPlan plan, Vector3 from, float yaw)
    {
        float r = yaw * MathF.PI / 180f;
        var ahead = new Vector3(-MathF.Sin(r), 0f, -MathF.Cos(r));
        for (float d = 1f; d <= 10f; d += 1f)
            if (plan.IsInsideBuilding(from + ahead * d, 0.3f)) return false;
        return true;
    }

    /// <summary>The yaw (degrees) that turns an object's forward (−Z) from <paramref name="from"/> towards <paramref name="to"/>.</summary>
    public static float YawTowards(Vector3 from, Vector3 to)
    {
        var d = to - from;
        return MathF.Atan2(-d.X, -d.Z) * 180f / MathF.PI;
    }
}
