using System.Numerics;
using Tovrin.Engine;

namespace Tovrin.Kits.Vehicle;

public sealed partial class CarController
{
    private static readonly RuntimeLocal<List<CarController>> all = new();

    /// <summary>The enabled cars of the running game.</summary>
    internal static List<CarController> All => all.Value ??= new List<CarController>();

    /// <summary>
    /// The car with a door nearest to <paramref name="position"/> within <paramref name="reach"/>
    /// metres (across the ground, a little height allowed), or null.
    /// </summary>
    public static CarController? NearestDoor(Vector3 position, float reach)
    {
        CarController? best = null;
        float bestDistance = reach;
        var cars = All;
        for (int i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            if (car.hasDriver) continue;
            float d = MathF.Min(car.DoorDistance(position, car.leftDoor), car.DoorDistance(position, car.rightDoor));
            if (d <= bestDistance) { bestDistance = d; best = car; }
        }
        return best;
    }

    private float DoorDistance(Vector3 position, Vector3 door)
    {
        var offset = position - transform.TransformPoint(door);
        return MathF.Abs(offset.Y) > 2f ? float.MaxValue : LaneGraph.Flat(offset).Length();
    }
}
