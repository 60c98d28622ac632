using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.Content.City;

namespace Tovrin.Game.Content.Levels;

/// <summary>One level group while it is being filled: where its action is, where the civilian starts, and what its data will list.</summary>
internal sealed class LevelBuild(int id, Transform group, CityPlan plan, Transform? player)
{
    public int Id { get; } = id;
    public Transform Group { get; } = group;
    public CityPlan Plan { get; } = plan;
    /// <summary>The hero, whom armed enemies fight; null while the scene has none.</summary>
    public Transform? Player { get; } = player;

    /// <summary>The middle of the mission's action: the intro looks at it and the civilian faces it.</summary>
    public Vector3 Focus;
    public Vector3 Start;
    /// <summary>Someone on the move whom the intro camera follows instead of looking at <see cref="Focus"/>.</summary>
    public Transform? FocusTarget;
    public readonly List<Transform> ArrowTargets = [];
    public readonly List<GameObject> CheckPoints = [];
    public readonly List<GameObject> PeopleToHit = [];
    public GameObject? HelicopterPath;
    public GameObject? DummyPeopleTalking;

    /// <summary>A checkpoint standing on a clear spot of a roof of the block when one is in the rope's reach, else on <paramref name="street"/>.</summary>
    public void CheckPointOnRoof(int column, int row, Vector3 street, float maxHeight = float.PositiveInfinity) =>
        CheckPoint(Reach.Roof(Plan, column, row, maxHeight) ?? street);

    /// <summary>The next checkpoint of the route, standing on <paramref name="ground"/>; the first starts active, the others wait.</summary>
    public void CheckPoint(Vector3 ground)
    {
        var ring = CheckPointRing.Build(Group, "CheckPoint" + (CheckPoints.Count + 1), ground, active: CheckPoints.Count == 0);
        CheckPoints.Add(ring);
        ArrowTargets.Add(ring.transform);
    }

    public GameObject Person(GameObject person)
    {
        PeopleToHit.Add(person);
        return person;
    }
}
