using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Game.Content.Scenes;

namespace Tovrin.Game.Content.Gallery;

/// <summary>
/// Drives the camera round the street at eye height: up the avenue, across, down a side road and
/// back, looking a little ahead along the way so the corners turn smoothly. Loops for ever.
/// </summary>
public sealed class StreetTour : Behaviour
{
    public const float EyeHeight = 2.4f;

    /// <summary>The loop on the road centres, at eye height.</summary>
    public static readonly Vector3[] Loop =
    [
        new(0, EyeHeight, StreetLayout.CrossRoadZ(StreetLayout.Rows - 1)),
        new(0, EyeHeight, StreetLayout.CrossRoadZ(1)),
        new(StreetLayout.RoadX(1, 3), EyeHeight, StreetLayout.CrossRoadZ(1)),
        new(StreetLayout.RoadX(1, 3), EyeHeight, StreetLayout.CrossRoadZ(StreetLayout.Rows - 1)),
    ];

    /// <summary>Metres per second along the loop.</summary>
    public float speed { get; set; } = 12f;

    /// <summary>How far ahead on the loop the camera looks, in metres.</summary>
    public float lookAhead { get; set; } = 22f;

    /// <summary>Metres travelled so far.</summary>
    public float distance { get; set; }

    /// <summary>The main camera of the gallery, on its tour: far clip 150 m, the sky behind.</summary>
    public static Camera Build()
    {
        var camera = TouringCamera.Create("Main Camera", GalleryStreet.Sky);
        var tour = camera.gameObject.AddComponent<StreetTour>();
        tour.Apply();
        return camera;
    }

    protected override void Update()
    {
        distance += speed * Time.deltaTime;
        Apply();
    }

    private void Apply()
    {
        var (position, target) = Pose(distance, lookAhead);
        transform.position = position;
        transform.LookAt(target);
    }

    /// <summary>Where the camera is after <paramref name="travelled"/> metres, and the point it looks at.</summary>
    public static (Vector3 Position, Vector3 Target) Pose(float travelled, float lookAhead) =>
        (PointAt(travelled), PointAt(travelled + lookAhead));

    private static Vector3 PointAt(float travelled) => TouringCamera.PointOnLoop(Loop, travelled);
}
