using System.Numerics;
using System.Runtime.InteropServices;

namespace Tovrin.Game.Content.City;

public sealed partial class CityPlan
{
    /// <summary>Buildings up to this high have bare roofs; taller ones carry a stair house or plant room, sometimes a tank.</summary>
    public const float BareRoofHeight = 12f;

    /// <summary>The low wall round a roof's edge: its height and thickness.</summary>
    public const float ParapetHeight = 0.8f, ParapetThickness = 0.3f;

    /// <summary>Roof boxes keep this far from each other, so two never read as one lump.</summary>
    private const float RoofBoxGap = 0.5f;

    private readonly List<RoofBox> roofBoxes = [];

    /// <summary>Every roof box of the city, each roof's together (see <see cref="BuildingLot.FirstRoofBox"/>).</summary>
    public IReadOnlyList<RoofBox> RoofBoxes => roofBoxes;

    /// <summary>The boxes standing on <paramref name="lot"/>'s roof.</summary>
    public ReadOnlySpan<RoofBox> RoofBoxesOf(in BuildingLot lot) =>
        CollectionsMarshal.AsSpan(roofBoxes).Slice(lot.FirstRoofBox, lot.RoofBoxCount);

    /// <summary>
    /// What stands on each roof, from its own stream so the layout of the lots does not depend on it:
    /// low roofs and some taller ones get a parapet, roofs above <see cref="BareRoofHeight"/> one or two boxes.
    /// </summary>
    private void LayRoofs(Random random)
    {
        for (int i = 0; i < buildings.Count; i++)
        {
            var lot = buildings[i];
            bool parapet = lot.Height < 20f || random.NextDouble() < 0.6;
            int first = roofBoxes.Count;
            if (lot.Height > BareRoofHeight) LayRoofBoxes(random, lot);
            buildings[i] = lot with { Parapet = parapet, FirstRoofBox = first, RoofBoxCount = roofBoxes.Count - first };
        }
    }

    /// <summary>The first box in the south half of the roof, the second in the north half, both clear of the edges; a second that would touch the first is left out.</summary>
    private void LayRoofBoxes(Random random, BuildingLot lot)
    {
        var roof = lot.RoofCentre;
        var size = lot.Size;
        int first = roofBoxes.Count, count = 1 + random.Next(2);
        for (int i = 0; i < count; i++)
        {
            var box = new Vector3(MathF.Min(size.X * 0.35f, 2.5f + 3f * (float)random.NextDouble()), 2.2f + (float)random.NextDouble() * 1.5f, MathF.Min(size.Y * 0.35f, 2.5f + 3f * (float)random.NextDouble()));
            float room = MathF.Max(0f, size.X / 2f - box.X / 2f - 1.5f), depth = MathF.Max(0f, size.Y / 2f - box.Z / 2f - 1.5f);
            var at = roof + new Vector3(((float)random.NextDouble() * 2f - 1f) * room, 0f, (i == 0 ? -1f : 1f) * depth * (float)random.NextDouble());
            if (!Touches(first, at, box)) roofBoxes.Add(new RoofBox(at, box));
        }
    }

    private bool Touches(int from, Vector3 at, Vector3 size)
    {
        for (int k = from; k < roofBoxes.Count; k++)
        {
            var other = roofBoxes[k];
            if (MathF.Abs(at.X - other.Base.X) < (size.X + other.Size.X) / 2f + RoofBoxGap && MathF.Abs(at.Z - other.Base.Z) < (size.Z + other.Size.Z) / 2f + RoofBoxGap) return true;
        }
        return false;
    }

    /// <summary>
    /// The point on <paramref name="lot"/>'s roof nearest its middle that is at least <paramref name="radius"/>
    /// from every roof box and from the parapet (or the bare edge); null when the roof has no such room.
    /// </summary>
    public Vector3? RoofClearSpot(in BuildingLot lot, float radius)
    {
        const float step = 0.5f;
        var boxes = RoofBoxesOf(lot);
        float halfX = lot.Size.X / 2f - ParapetThickness - radius, halfZ = lot.Size.Y / 2f - ParapetThickness - radius;
        Vector3? best = null;
        float bestDistance = float.PositiveInfinity;
        for (float x = -MathF.Floor(halfX / step) * step; x <= halfX; x += step)
            for (float z = -MathF.Floor(halfZ / step) * step; z <= halfZ; z += step)
            {
                float distance = x * x + z * z;
                if (distance >= bestDistance || !ClearOf(boxes, lot.Centre.X + x, lot.Centre.Z + z, radius)) continue;
                bestDistance = distance;
                best = lot.RoofCentre + new Vector3(x, 0f, z);
            }
        return best;
    }

    private static bool ClearOf(ReadOnlySpan<RoofBox> boxes, float x, float z, float radius)
    {
        foreach (var box in boxes)
            if (box.DistanceTo(x, z) < radius) return false;
        return true;
    }

    /// <summary>The top of what stands at (x, z) on <paramref name="lot"/>'s roof: a box, the parapet, or the roof itself.</summary>
    private float RoofSurface(in BuildingLot lot, float x, float z)
    {
        float top = lot.Centre.Y + lot.Height;
        foreach (var box in RoofBoxesOf(lot))
            if (box.Covers(x, z)) top = MathF.Max(top, box.Top);
        bool onEdge = MathF.Abs(x - lot.Centre.X) > lot.Size.X / 2f - ParapetThickness || MathF.Abs(z - lot.Centre.Z) > lot.Size.Y / 2f - ParapetThickness;
        return lot.Parapet && onEdge ? MathF.Max(top, lot.Centre.Y + lot.Height + ParapetHeight) : top;
    }
}
