using Tovrin.Engine;

namespace Tovrin.Game.Hero;

/// <summary>
/// The guidance arrow: it floats above the player and points at the mission's current objective,
/// stepping through the level's arrow targets one at a time.
/// </summary>
public sealed partial class ArrowFollowTarget : Behaviour
{
    private static readonly RuntimeLocal<ArrowFollowTarget> current = new();

    /// <summary>The arrow of the current game scene.</summary>
    public static ArrowFollowTarget? Instance => current.Value is { IsDestroyed: false } live ? live : null;

    public Transform? Target;
    /// <summary>Whom the arrow floats above: the civilian, or the hero once transformed.</summary>
    public GameObject? PositionToFollow;
    public int TargetIndex;
    public int TotalTargets;
    /// <summary>The arrow is live; false until its first target is set.</summary>
    public bool CanLookAtPlayer;

    protected override void Awake() => current.Value = this;

    protected override void OnDestroy()
    {
        if (current.Value == this) current.Value = null;
    }
}
