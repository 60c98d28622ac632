/*
 * Checks PathFollower, which moves a transform along a path over game time, and SmoothPath, the
 * curve measured by distance. Each follower test configures its component inside the spawn
 * callback, then steps the yard at 60 frames a second and compares position and state with times
 * worked out from length and speed. Bend is the shared uneven path, used where curvature and
 * differing gaps between waypoints matter; straight or square paths serve where the arithmetic
 * should be exact.
 */
using System.Numerics;
using Tovrin.Engine.Paths;
using Tovrin.Engine.Tests.Core;

namespace Tovrin.Engine.Tests.Paths;

public sealed class PathFollowerTests
{
    /// <summary>
    /// The gaps between these points run from about 21 to 27 m, so a follower giving each gap equal
    /// time would not keep an even speed. The straight stretches add up to about 98.6 m.
    /// </summary>
    private static readonly Vector3[] Bend =
    [
        new(0, 10, 0), new(20, 12, -5), new(30, 15, -30), new(10, 12, -45), new(-15, 10, -40),
    ];

    [Fact]
    public void A_follower_reaches_the_end_at_length_over_speed_and_completes_once()
    {
        using var yard = new RuntimeYard();
        int completions = 0;
        var follower = yard.Spawn<PathFollower>("Flyer", f =>
        {
            f.points.AddRange([new Vector3(0, 0, 0), new Vector3(10, 0, 0), new Vector3(20, 0, 0)]);
            f.speed = 5f;
            f.Completed += () => completions++;
        });

        // 20 m at 5 m/s takes 4 s, or 240 frames. Stopping three frames early leaves the follower
        // just short of the end, and four more carry it past.
        yard.Frames(60 * 4 - 3);
        Assert.Equal(20f, follower.length, 3);
        Assert.True(follower.isPlaying);
        Assert.InRange(follower.transform.position.X, 19.5f, 20f);

        yard.Frames(4);
        Assert.False(follower.isPlaying);
        Assert.Equal(1, completions);
        Assert.Equal(new Vector3(20, 0, 0), follower.transform.position);

        // Extra frames after the end would expose an event raised again on every later update.
        yard.Frames(30);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void In_duration_mode_the_whole_path_takes_that_long_whatever_its_length()
    {
        using var yard = new RuntimeYard();
        var follower = yard.Spawn<PathFollower>("IntroCamera", f =>
        {
            f.points.AddRange(Bend);
            f.duration = 5f;
            // At this speed the path would be over in about a tenth of a second, so still playing
            // near 5 s shows that the duration wins over the speed.
            f.speed = 1000f;
        });

        yard.Frames(60 * 5 - 3);
        Assert.True(follower.isPlaying);
        Assert.True(follower.length > 80f);

        yard.Frames(4);
        Assert.False(follower.isPlaying);
        Assert.Equal(Bend[^1], follower.transform.position);
    }

    [Fact]
    public void Along_a_bend_the_speed_is_even_and_the_object_faces_a_point_ahead_on_the_path()
    {
        using var yard = new RuntimeYard();
        var follower = yard.Spawn<PathFollower>("Helicopter", f =>
        {
            f.points.AddRange(Bend);
            f.speed = 12f;
            f.lookAhead = 2f;
        });
        // A second curve from the same points gives the expected positions without asking the
        // follower for them.
        var probe = new SmoothPath(Bend);
        yard.Frame();
        var previous = follower.transform.position;

        for (int i = 0; i < 600 && follower.isPlaying; i++)
        {
            yard.Frame();
            var here = follower.transform.position;
            // The last step may be cut short by the end of the path, so it is left out of the
            // speed check.
            if (!follower.isPlaying) break;
            // At 12 m/s a frame covers 0.2 m; half a percent either way allows for the straight
            // distance being a little shorter than the curve.
            Assert.InRange(Vector3.Distance(previous, here), 12f / 60f * 0.995f, 12f / 60f * 1.005f);
            // In the last two metres the point ahead has run out: the object keeps facing along the last stretch.
            var ahead = follower.distance + 2f <= probe.Length
                ? Vector3.Normalize(probe.PositionAt(follower.distance + 2f) - here)
                : Vector3.Normalize(probe.PositionAt(probe.Length) - probe.PositionAt(probe.Length - 2f));
            // A dot product of 0.9999 allows an angle of about 0.8 degrees.
            Assert.True(Vector3.Dot(follower.transform.forward, ahead) > 0.9999f, $"frame {i}: facing {follower.transform.forward}, ahead {ahead}");
            previous = here;
        }
        // The loop gives up after 600 frames, or 120 m of travel, so this fails if the follower
        // never arrived.
        Assert.False(follower.isPlaying);
    }

    [Fact]
    public void The_curve_passes_through_every_waypoint()
    {
        var path = new SmoothPath(Bend);
        foreach (var waypoint in Bend)
        {
            float closest = float.MaxValue;
            // Samples 0.05 m apart leave a point on the curve at most that far from one of them,
            // so a larger miss belongs to the curve and not to the sampling.
            for (float d = 0f; d <= path.Length; d += 0.05f)
                closest = MathF.Min(closest, Vector3.Distance(path.PositionAt(d), waypoint));
            Assert.True(closest < 0.05f, $"{waypoint} missed by {closest}");
        }
    }

    [Fact]
    public void Child_waypoints_carry_another_object_and_activation_starts_the_flight_over_with_the_path_measured_once()
    {
        using var yard = new RuntimeYard();
        var figure = new GameObject("HeroFigure");
        PathFollower follower = null!;
        var pathObject = yard.Spawn("PlayerRopePath", go =>
        {
            for (int i = 0; i < 3; i++)
            {
                var point = new GameObject($"Point{i}");
                point.transform.SetParent(go.transform);
                point.transform.position = new Vector3(i * 6f, 0f, 0f);
            }
            follower = go.AddComponent<PathFollower>();
            follower.target = figure.transform;
            follower.speed = 6f;
        });
        yard.Frames(60);
        Assert.Equal(6f, figure.transform.position.X, 1);

        pathObject.SetActive(false);
        yard.Frames(60);
        Assert.Equal(6f, figure.transform.position.X, 1);

        // Moving a waypoint does not change the path until it is measured again.
        pathObject.transform.GetChild(2).position = new Vector3(40f, 0f, 0f);
        pathObject.SetActive(true);
        // No frame has run since activation, so the target must be put back at the start within
        // SetActive itself.
        Assert.Equal(Vector3.Zero, figure.transform.position);
        // 200 frames at 6 m/s are enough for 20 m, yet the figure stops at 12, the end measured
        // before the waypoint moved.
        yard.Frames(200);
        Assert.Equal(new Vector3(12f, 0f, 0f), figure.transform.position);

        // Measuring comes before playing, so the new run uses the 40 m path, which takes 400 of
        // the 500 frames.
        follower.Rebuild();
        follower.Play();
        yard.Frames(500);
        Assert.Equal(new Vector3(40f, 0f, 0f), figure.transform.position);
    }

    [Fact]
    public void A_looping_path_goes_round_without_completing()
    {
        using var yard = new RuntimeYard();
        bool completed = false;
        var follower = yard.Spawn<PathFollower>("Patrol", f =>
        {
            f.points.AddRange([new Vector3(0, 0, 0), new Vector3(10, 0, 0), new Vector3(10, 0, 10), new Vector3(0, 0, 10)]);
            f.loop = true;
            f.speed = 20f;
            f.Completed += () => completed = true;
        });

        // Ten seconds at 20 m/s is 200 m, several times round a square with 40 m of straight
        // sides, so the distance has to wrap to stay within the length.
        yard.Frames(600);

        Assert.True(follower.isPlaying);
        Assert.False(completed);
        Assert.InRange(follower.distance, 0f, follower.length);
    }
}
