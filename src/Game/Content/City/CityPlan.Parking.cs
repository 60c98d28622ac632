using System.Numerics;

namespace Tovrin.Game.Content.City;

public sealed partial class CityPlan
{
    /// <summary>A parking bay is this wide (along Z) and this deep (along X).</summary>
    public const float BayWidth = 2.7f, BayDepth = 5f;

    private readonly List<Vector3> bays = [];

    /// <summary>
    /// The middle of each painted bay on the lot, on the ground: a row along its west edge and one
    /// along its east edge, the aisle between them. Cars stand in them facing along X.
    /// </summary>
    public IReadOnlyList<Vector3> ParkingBays => bays;

    private void LayBays()
    {
        int count = (int)((ParkingSize.Y - 2f) / BayWidth);
        float first = ParkingCentre.Z - (count - 1) * BayWidth / 2f;
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < count; i++)
                bays.Add(new Vector3(ParkingCentre.X + side * (ParkingSize.X / 2f - BayDepth / 2f - 0.5f), ParkingCentre.Y, first + i * BayWidth));
    }
}
