using Tovrin.Engine;

namespace Tovrin.Game.Mission;

/// <summary>
/// One mission's data on its level group: the intro camera and its flight, the helicopter's path,
/// the arrow's targets, the checkpoint route and which kind of objective the mission has. The group
/// activated last is <see cref="Instance"/>, recorded the moment it becomes active.
/// </summary>
public sealed class LevelsData : Behaviour
{
    public GameObject? StartCamera;
    /// <summary>The intro flight; it plays by itself while active.</summary>
    public GameObject? CameraPath;
    /// <summary>The helicopter's flight (levels with a helicopter); it waits until started.</summary>
    public GameObject? HelicopterPath;
    /// <summary>Idle people beside the helicopter, sent away when it leaves.</summary>
    public GameObject? DummyPeopleTalking;
    public Transform[] ArrowTargets = [];
    /// <summary>The checkpoints in route order; only the first starts active.</summary>
    public GameObject[] CheckPoints = [];
    public GameObject[] PeopleToHit = [];
    public bool IsCheckPointLevel;
    public bool IsCarsHitLevel;
    public bool IsHelicopterHitLevel;
    public bool IsEnemyHitLevel;

    private static readonly RuntimeLocal<LevelsData> instance = new();

    /// <summary>The data of the level group activated last in this scene; null before any.</summary>
    public static LevelsData? Instance => instance.Value;

    protected override void OnEnable() => instance.Value = this;

    protected override void OnDestroy()
    {
        if (instance.Value == this) instance.Value = null;
    }
}
