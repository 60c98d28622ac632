namespace Tovrin.Engine.Animation;

/// <summary>
/// A figure built from primitives, posed by its animator. Walking and running follow
/// <see cref="moveSpeed"/>; the animator's boolean parameters, mapped with <see cref="MapParameter"/>,
/// select the other poses (the later mapping wins when several are true).
/// </summary>
public sealed partial class HumanoidRig : Component
{
    /// <summary>The animator's number parameter that carries <see cref="moveSpeed"/>.</summary>
    public const string MoveSpeedParameter = "MoveSpeed";

    /// <summary>Moving speeds (metres per second) from which the figure walks, and runs.</summary>
    public const float WalkSpeed = 0.3f, RunSpeed = 4f;

    private readonly List<(string parameter, HumanoidPose pose)> mappings = new();
    private Transform[]? bones;
    private Animator? rigAnimator;
    private HumanoidClip[] clips = Array.Empty<HumanoidClip>();
    private Transform? rightHand, leftHand, eyes;
    private float speedValue;

    /// <summary>The animator posing this figure.</summary>
    public Animator animator => rigAnimator ?? throw NotBuilt();

    /// <summary>A point in the right palm that moves with the hand: a held gun or the rope starts here.</summary>
    public Transform RightHand => rightHand ?? throw NotBuilt();

    public Transform LeftHand => leftHand ?? throw NotBuilt();

    /// <summary>The head joint (the neck); the head turns about it.</summary>
    public Transform Head => Bone(HumanoidBone.Head);

    /// <summary>A point between the eyes, looking along the head's forward.</summary>
    public Transform Eyes => eyes ?? throw NotBuilt();

    /// <summary>Metres per second the figure is moving at: about 0 stands, 2 walks, 6 runs.</summary>
    public float moveSpeed
    {
        get => speedValue;
        set
        {
            speedValue = value;
            rigAnimator?.SetFloat(MoveSpeedParameter, value);
        }
    }

    /// <summary>The pose the figure is showing, or turning into during a cross-fade.</summary>
    public HumanoidPose pose => rigAnimator?.currentState?.clip is HumanoidClip clip ? clip.pose : HumanoidPose.Idle;

    public Transform Bone(HumanoidBone bone) => (bones ?? throw NotBuilt())[(int)bone];

    /// <summary>
    /// While the animator's boolean <paramref name="parameter"/> is true the figure shows
    /// <paramref name="pose"/>. Mapping a parameter again replaces its earlier mapping and makes it the latest.
    /// </summary>
    public void MapParameter(string parameter, HumanoidPose pose)
    {
        if (string.IsNullOrEmpty(parameter))
        {
            Debug.Log($"HumanoidRig on '{gameObject.name}': a pose was mapped to a parameter without a name and was ignored.");
            return;
        }
        for (int i = mappings.Count - 1; i >= 0; i--)
            if (mappings[i].parameter == parameter) mappings.RemoveAt(i);
        mappings.Add((parameter, pose));
        if (rigAnimator != null) BuildStates();
    }

    private void BuildStates()
    {
        var target = animator;
        target.ClearStates();
        target.AddState(nameof(HumanoidPose.Idle), clips[(int)HumanoidPose.Idle]);
        target.AddState(nameof(HumanoidPose.Walk), clips[(int)HumanoidPose.Walk], AnimatorCondition.AtLeast(MoveSpeedParameter, WalkSpeed));
        target.AddState(nameof(HumanoidPose.Run), clips[(int)HumanoidPose.Run], AnimatorCondition.AtLeast(MoveSpeedParameter, RunSpeed));
        foreach (var (parameter, pose) in mappings)
            target.AddState(parameter, clips[(int)pose], AnimatorCondition.WhenTrue(parameter));
    }

    private static InvalidOperationException NotBuilt() => new("This figure was not made by HumanoidRig.Build.");
}
