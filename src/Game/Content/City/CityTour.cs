using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Game.Content.Scenes;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Content.City;

/// <summary>
/// A camera that tours the city at eye height round a loop of downtown roads and back along the
/// waterfront past the parking lot and the park, looking a little
/// ahead so the corners turn smoothly; with <see cref="roofSeconds"/> it first stands on a
/// downtown roof and turns slowly over the skyline. It stands in for the player where a scene has
/// none yet (the benchmark, the city view), so the traffic gathers round it; the traffic it leaves
/// far behind clears itself away as in the game, and the spawner brings more.
/// </summary>
public sealed class CityTour : Behaviour
{
    public const float EyeHeight = 2.4f;

    /// <summary>The loop on the road centre lines, at eye height.</summary>
    public static readonly Vector3[] Loop =
    [
        CityPlan.Junction(2, 0) + Vector3.UnitY * EyeHeight,
        CityPlan.Junction(2, 6) + Vector3.UnitY * EyeHeight,
        CityPlan.Junction(5, 6) + Vector3.UnitY * EyeHeight,
        CityPlan.Junction(5, 4) + Vector3.UnitY * EyeHeight,
        CityPlan.Junction(6, 4) + Vector3.UnitY * EyeHeight,
        CityPlan.Junction(6, 0) + Vector3.UnitY * EyeHeight,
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
    public static CityTour Build(CityPlan plan, TrafficSpawner? traffic, float roofSeconds = 0f, float startDistance = 0f)
    {
        var camera = TouringCamera.Create("TourCamera", CityBuilder.Sky);
        var go = camera.gameObject;
        var tour = go.AddComponent<CityTour>();
        var roof = ViewingRoof(plan);
        tour.roofSeconds = roofSeconds;
        tour.distance = startDistance;
        tour.roofCentre = roof.RoofCentre;
        // On the roof's corner nearest the middle of the city, eyes above the parapet.
        tour.roofEye = roof.RoofCentre + new Vector3(-MathF.Sign(roof.Centre.X) * roof.Size.X * 0.42f, 1.8f, -MathF.Sign(roof.Centre.Z) * roof.Size.Y * 0.42f);
        tour.Apply();
        if (traffic is { player: null } spawner)
        {
            spawner.player = go.transform;
            spawner.viewCamera = camera;
            CityTraffic.Fill(spawner, go.transform.position with { Y = 0f });
        }
        return tour;
    }

    /// <summary>A roof of middling height near downtown: high enough to see over the streets, low enough that the haze leaves them.</summary>
    private static BuildingLot ViewingRoof(CityPlan plan)
    {
        var best = plan.Buildings[0];
        float bestScore = float.MaxValue;
        foreach (var lot in plan.Buildings)
        {
            float score = MathF.Abs(lot.Height - 35f) + 0.2f * new Vector2(lot.Centre.X - 60f, lot.Centre.Z - 60f).Length();
            if (score < bestScore) { bestScore = score; best = lot; }
        }
        return best;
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
            var towardsMiddle = new Vector3(-roofEye.X, 0f, -roofEye.Z);
            float start = MathF.Atan2(-towardsMiddle.X, -towardsMiddle.Z) * Mathx.Rad2Deg;
            var look = Vector3.Transform(-Vector3.UnitZ, Mathx.Euler(0f, start - 20f + elapsed * 6f, 0f));
            transform.position = roofEye;
            transform.LookAt(roofEye + look * 60f - Vector3.UnitY * 14f);
            return;
        }
        transform.position = PointAt(distance);
        transform.LookAt(PointAt(distance + lookAhead));
    }

    public static Vector3 PointAt(float travelled) => TouringCamera.PointOnLoop(Loop, travelled);
}
