/*
 * Sets out the pad, the helicopter, the bystanders and the escape route under one group, and
 * returns the last three to the caller. The PathFollower sits on the path object and moves the
 * helicopter from there. The helicopter must be placed before the route is made, because the route
 * starts from its position.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Paths;

namespace Tovrin.Game.Content.Levels;

/// <summary>
/// The helicopter mission's spot: the helicopter on its pad, the people talking beside it, and its
/// flight path out over the city, which waits until it is started.
/// </summary>
internal static class HelicopterSite
{
    /// <summary>Metres a second the helicopter flies its path.</summary>
    public const float FlightSpeed = 14f;

    public static (GameObject Helicopter, GameObject People, GameObject Path) Build(Transform group, Vector3 pad, float yaw, Vector3 away)
    {
        var parts = LevelParts.Shared;
        var padObject = SceneBits.Child(group, "Helipad", pad);
        SceneBits.Part(padObject.transform, "Pad", parts.Pad, parts.HelipadPaint, new Vector3(0f, 0.03f, 0f), new Vector3(7f, 1f, 7f));
        SceneBits.Part(padObject.transform, "MarkBar", parts.Cube, parts.HelipadMark, new Vector3(0f, 0.07f, 0f), new Vector3(2.2f, 0.02f, 0.6f));
        // The posts stand at the two ends of the 2.2 m bar, which makes the H.
        for (int side = -1; side <= 1; side += 2)
            SceneBits.Part(padObject.transform, "MarkPost", parts.Cube, parts.HelipadMark, new Vector3(side * 1.1f, 0.07f, 0f), new Vector3(0.6f, 0.02f, 4.2f));

        var heli = MissionHelicopter.Build("Helicopter");
        heli.transform.SetParent(group, worldPositionStays: false);
        heli.transform.position = pad + new Vector3(0f, 0.06f, 0f);
        heli.transform.rotation = Mathx.Euler(0f, yaw, 0f);

        // Taken from the turned helicopter, so the people stand 4 m to its own right whatever the
        // yaw.
        var right = Vector3.Transform(Vector3.UnitX, heli.transform.rotation);
        var people = MissionPeople.Group(group, "DummyPeopleTalking", pad + right * 4f, 3, firstVariant: 1, radius: 0.9f);

        var flat = away - pad;
        flat.Y = 0f;
        // Within a metre of the pad there is no dependable direction to normalise, so the flight
        // heads along +Z instead.
        var forward = flat.LengthSquared() > 1f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        var start = heli.transform.position;
        // The first three points climb from the helicopter, while the last two take their height
        // from the away point. With the pad at the origin and away at (100, 0, 0), x runs 0, 6,
        // 40, 100, 260 and the height ends at 60. Away should lie more than 40 m off for the route
        // to keep going forwards.
        var path = SceneBits.Route(group, "HelicopterPath",
        [
            start,
            start + new Vector3(0f, 8f, 0f) + forward * 6f,
            start + new Vector3(0f, 24f, 0f) + forward * 40f,
            away + new Vector3(0f, 45f, 0f),
            away + new Vector3(0f, 60f, 0f) + forward * 160f,
        ]);
        var follower = path.AddComponent<PathFollower>();
        follower.target = heli.transform;
        // The helicopter stays on its pad until other code starts the follower.
        follower.playOnEnable = false;
        follower.speed = FlightSpeed;
        follower.lookAhead = 8f;
        return (heli, people, path);
    }
}
