/*
 * Drives a gang car along a three-point route and follows it through currentWaypoint, the index of
 * the point it is heading for. PullYard steps the frames, and the tests set loop or pauseDuration
 * on the WayPointsMovement after the car is built but before any frame runs. Reaching the end,
 * waiting at a point and being pulled are each judged by that index together with the car's
 * position on the ground plane.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Game.Actors;

namespace Tovrin.Game.Tests.Pulls;

/// <summary>A gang car driving its route: round again or not at the end, waiting at its points, and never again once pulled.</summary>
public sealed class RouteDrivingTests
{
    private static readonly Vector3[] Corner = [Vector3.Zero, new(0f, 0f, -12f), new(12f, 0f, -12f)];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void At_the_last_point_the_car_starts_the_route_again_only_when_it_loops(bool loop)
    {
        using var yard = new PullYard();
        var car = yard.GangCar(Corner);
        var route = car.GetComponent<WayPointsMovement>()!;
        route.loop = loop;
        Assert.Equal(3, route.waypoint.Length);
        // The index runs one past the last point, to 3 for three points. It must still be 3 at the
        // end of a frame even when looping, because Until looks only between frames.
        yard.Until(() => route.currentWaypoint == 3, 10f, "the car has passed its last point");
        var last = car.transform.position;
        Assert.True(Flat(last - Corner[2]) < WayPointsMovement.ArriveDistance, $"stopped at {last}");

        yard.Seconds(1f);
        float fromLast = Flat(car.transform.position - last);
        if (loop)
        {
            Assert.True(fromLast > 5f, $"it drove {fromLast} m on");
            Assert.True(Flat(car.transform.position - Corner[0]) < Flat(last - Corner[0]), "heading back to the first point");
        }
        else
        {
            Assert.Equal(0f, fromLast, 3);
            Assert.Equal(3, route.currentWaypoint);
        }
    }

    [Theory]
    //          pause  frames held at the point
    [InlineData(0f,    1,   1)]   // left in the frame it is reached
    [InlineData(1f,    60,  62)]
    public void A_car_waits_its_pause_at_each_point_before_it_drives_on(float pause, int least, int most)
    {
        using var yard = new PullYard();
        var car = yard.GangCar(Corner);
        var route = car.GetComponent<WayPointsMovement>()!;
        route.pauseDuration = pause;
        // The car is built on its first point and waits there too, so the limit is that pause plus
        // a second.
        yard.Until(() => route.currentWaypoint == 1, pause + 1f, "the start point is left");

        int held = 0;
        for (int frame = 0; frame < 600 && route.currentWaypoint == 1; frame++)
        {
            yard.Frames(1);
            // Only frames that end with the car in arrival range and point 1 still its goal count
            // as waiting. A 1 s pause is 60 frames, and up to 62 are accepted.
            if (route.currentWaypoint == 1 && Flat(car.transform.position - Corner[1]) < WayPointsMovement.ArriveDistance) held++;
        }
        Assert.Equal(2, route.currentWaypoint);
        Assert.InRange(held, least, most);
        Assert.Equal(0f, route.curTime);
    }

    [Fact]
    public void A_pulled_car_never_drives_its_route_again()
    {
        using var yard = new PullYard();
        var car = yard.GangCar(Corner);
        var route = car.GetComponent<WayPointsMovement>()!;
        yard.Seconds(0.5f);
        yard.Pull(car);
        Assert.True(route.IsHitted);
        int point = route.currentWaypoint;

        // Six seconds let the throw die out, so movement in the three seconds after it would mean
        // the car drives again.
        yard.Seconds(6f);
        var rest = car.transform.position;
        yard.Seconds(3f);
        Assert.True(Flat(car.transform.position - rest) < 0.05f, "it lies where the throw left it");
        Assert.Equal(point, route.currentWaypoint);
        Assert.False(car.GetComponent<Rigidbody>()!.isKinematic);
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
