using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Paths;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.Levels;

/// <summary>
/// A mission's intro: a camera drawn over the gameplay cameras and its flight, which sweeps round
/// the mission area in five seconds, looking at the action, and ends high behind the start pose.
/// </summary>
internal static class IntroFlight
{
    public const float Seconds = 5f;

    /// <summary>Draws after (over) the gameplay cameras.</summary>
    public const float CameraDepth = 10f;

    public static (GameObject StartCamera, GameObject CameraPath) Build(Transform group, Vector3 focus, Vector3 start)
    {
        var cameraObject = SceneBits.Child(group, "StartCamera", Vector3.Zero);
        var camera = cameraObject.AddComponent<Camera>();
        camera.depth = CameraDepth;
        camera.fieldOfView = 55f;
        camera.farClipPlane = 450f;
        camera.backgroundColor = RenderSettings.fogColor;
        var aim = cameraObject.AddComponent<IntroCameraAim>();
        aim.focus = focus + new Vector3(0f, 2f, 0f);

        var away = start - focus;
        away.Y = 0f;
        away = away.LengthSquared() > 1f ? Vector3.Normalize(away) : Vector3.UnitZ;
        var path = SceneBits.Route(group, "CameraPath",
        [
            focus + Turn(away, 100f) * 70f + new Vector3(0f, 42f, 0f),
            focus + Turn(away, 50f) * 48f + new Vector3(0f, 26f, 0f),
            focus + away * (Vector3.Distance(start, focus) + 10f) + new Vector3(0f, 12f, 0f),
        ]);
        var follower = path.AddComponent<PathFollower>();
        follower.target = cameraObject.transform;
        follower.duration = Seconds;
        follower.lookAhead = 0f;
        cameraObject.transform.position = path.transform.GetChild(0).position;
        return (cameraObject, path);
    }

    private static Vector3 Turn(Vector3 direction, float degrees) =>
        Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f));
}
