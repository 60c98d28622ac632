using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Content.City;

/// <summary>
/// A camera that tours the city at eye height round a loop of downtown roads, looking a little
/// ahead so the corners turn smoothly; with <see cref="roofSeconds"/> it first stands on the
/// tallest roof and turns slowly over the skyline. It stands in for the player where a scene has
/// none yet (the benchmark, the city view), so the traffic gathers round it.
/// </summary>
public sealed class CityTour : Behaviour
{
    public const float EyeHeight = 2.4f;

    /// <summary>The loop on the road centre lines, at eye height.</summary>
    public static readonly Vector3[] Loop =
    [
        CityPlan.Junction(2, 2) + Vector3.UnitY * EyeHeight,
        CityPlan.Junction(2, 6) + Vector3.UnitY * EyeHeight,
        CityPlan.Junction(5, 6) + Vector3.UnitY * EyeHeight,
        CityPlan.Junction(5, 4) + Vector3.UnitY * EyeHeight,
        CityPlan.Junction(6, 4) + Vector3.UnitY * EyeHeight,
        CityPlan.Junction(6, 2) + Vector3.UnitY * EyeHeight,
    ];

    public float speed = 10f;
    public float lookAhead = 22f;
    public float distance;

    /// <summary>Seconds spent on the rooftop before the street tour starts (0: straight to the street).</summary>
    public float roofSeconds;

    /// <summary>Where the rooftop view stands and what it circles.</summary>
    public Vector3 roofEye, roofCentre;

    private float elapsed;

    /// <summary>
    /// A main camera on the tour (far clip 150 m, the sky behind). When the city's traffic spawner
    /// has no player yet the camera becomes its player and view, so the tour drives through traffic.
    /// </summary>
    public static CityTour Build(CityPlan plan, TrafficSpawner? traffic, float roofSeconds = 0f)
    {
        var go = new GameObject("TourCamera") { tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.farClipPlane = 150f;
        camera.nearClipPlane = 0.3f;
        camera.fieldOfView = 60f;
        camera.backgroundColor = CityBuilder.Sky;
        var tour = go.AddComponent<CityTour>();
        var roof = plan.Tallest();
        tour.roofSeconds = roofSeconds;
        tour.roofCentre = roof.RoofCentre;
        tour.roofEye = roof.RoofCentre + new Vector3(roof.Size.X * 0.4f, 1.7f, roof.Size.Y * 0.4f);
        tour.Apply();
        if (traffic is { player: null } spawner)
        {
            spawner.player = go.transform;
            spawner.viewCamera = camera;
        }
        return tour;
    }

    protected override void Update()
    {
        elapsed += Time.deltaTime;
        if (elapsed > roofSeconds) distance += speed * Time.deltaTime;
        Apply();
    }

    private void Apply()
    {
        if (elapsed < roofSeconds)
        {
            // Turning slowly from the roof's corner, looking out over the city and down a little.
            float angle = 200f + elapsed * 8f;
            var look = Vector3.Transform(-Vector3.UnitZ, Mathx.Euler(0f, angle, 0f));
            transform.position = roofEye;
            transform.LookAt(roofEye + look * 60f - Vector3.UnitY * 18f);
            return;
        }
        transform.position = PointAt(distance);
        transform.LookAt(PointAt(distance + lookAhead));
    }

    public static Vector3 PointAt(float travelled)
    {
        float length = 0f;
        for (int i = 0; i < Loop.Length; i++) length += Vector3.Distance(Loop[i], Loop[(i + 1) % Loop.Length]);
        float s = travelled % length;
        if (s < 0f) s += length;
        for (int i = 0; i < Loop.Length; i++)
        {
            var a = Loop[i];
            var b = Loop[(i + 1) % Loop.Length];
            float leg = Vector3.Distance(a, b);
            if (s <= leg) return Vector3.Lerp(a, b, s / leg);
            s -= leg;
        }
        return Loop[0];
    }
}
