using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Paths;
using Tovrin.Engine.Rendering;
using Tovrin.Game.Content.City;
using Tovrin.Game.Content.GamePlay;

namespace Tovrin.Game.Content.Levels;

/// <summary>
/// A mission's intro: a camera drawn over the gameplay cameras and its five-second flight down to
/// the mission area, looking at the action all the way.
/// </summary>
internal static class IntroFlight
{
    public const float Seconds = 5f;

    /// <summary>Draws after (over) the gameplay cameras.</summary>
    public const float CameraDepth = 10f;

    public static (GameObject StartCamera, GameObject CameraPath) Build(Transform group, Vector3 focus, Vector3 start, Transform? follow = null)
    {
        var cameraObject = SceneBits.Child(group, "StartCamera", Vector3.Zero);
        var camera = cameraObject.AddComponent<Camera>();
        camera.depth = CameraDepth;
        camera.fieldOfView = 55f;
        camera.farClipPlane = 450f;
        camera.backgroundColor = RenderSettings.fogColor;
        camera.cullingMask = PlayerLayers.WorldMask;
        var aim = cameraObject.AddComponent<IntroCameraAim>();
        aim.focus = focus + new Vector3(0f, 2f, 0f);
        aim.target = follow;

        var path = SceneBits.Route(group, "CameraPath", Waypoints(focus, start));
        var follower = path.AddComponent<PathFollower>();
        follower.target = cameraObject.transform;
        follower.duration = Seconds;
        follower.lookAhead = 0f;
        cameraObject.transform.position = path.transform.GetChild(0).position;
        return (cameraObject, path);
    }

    /// <summary>
    /// Down the middle of the road nearest the action, where no building stands in the way: from
    /// high and far to low and near, coming from the side of the start pose.
    /// </summary>
    private static Vector3[] Waypoints(Vector3 focus, Vector3 start)
    {
        var (lineX, offX) = NearestRoad(focus.X);
        var (lineZ, offZ) = NearestRoad(focus.Z);
        bool alongZ = offX <= offZ;
        float side = alongZ ? MathF.Sign(start.Z - focus.Z) : MathF.Sign(start.X - focus.X);
        if (side == 0f) side = 1f;
        Vector3 At(float along, float height) => alongZ
            ? new Vector3(lineX, focus.Y + height, focus.Z + side * along)
            : new Vector3(focus.X + side * along, focus.Y + height, lineZ);
        return [At(75f, 60f), At(34f, 24f), At(12f, 7f)];
    }

    private static (float Line, float Offset) NearestRoad(float coordinate)
    {
        int index = Math.Clamp((int)MathF.Round(coordinate / CityPlan.Pitch + CityPlan.Blocks / 2f), 0, CityPlan.Blocks);
        float line = CityPlan.RoadLine(index);
        return (line, MathF.Abs(coordinate - line));
    }
}
