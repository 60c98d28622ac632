namespace Tovrin.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>The cross-fade a state gets unless told otherwise.</summary>
    public const float DefaultFadeSeconds = 0.2f;

    private readonly List<AnimatorState> states = new();
    private Transform[] channels = Array.Empty<Transform>();
    private Pose rest = new(0), sampled = new(0), fadeFrom = new(0), shown = new(0);
    private int current = -1;
    private AnimationClip? playing;
    private float elapsed, fadeTime, fadeDuration;
    private bool fading, hasShown;

    /// <summary>The state being played (the target of a cross-fade under way), or null before the first frame.</summary>
    public AnimatorState? currentState => current >= 0 ? states[current] : null;

    public bool isInTransition => fading;

    /// <summary>Seconds of animator time since the current clip began.</summary>
    public float stateTime => elapsed;

    public int stateCount => states.Count;

    /// <summary>The transforms the clips drive; their present local pose becomes the rest pose clips start from.</summary>
    public void Bind(params Transform[] targets)
    {
        channels = (Transform[])targets.Clone();
        rest = new Pose(channels.Length);
        rest.Capture(channels);
        sampled = new Pose(channels.Length);
        fadeFrom = new Pose(channels.Length);
        shown = new Pose(channels.Length);
        shown.CopyFrom(rest);
        hasShown = false;
        fading = false;
    }

    /// <summary>
    /// Adds a state. Each frame the last state whose condition holds plays; the first state plays
    /// when none of the others does, whatever its own condition.
    /// </summary>
    public AnimatorState AddState(string name, AnimationClip clip, AnimatorCondition condition = default, float fadeSeconds = DefaultFadeSeconds)
    {
        ArgumentNullException.ThrowIfNull(clip);
        int slot = condition.parameter == null ? -1 : SlotOf(condition.parameter);
        var state = new AnimatorState(name, clip, condition, Math.Max(0f, fadeSeconds), slot);
        states.Add(state);
        return state;
    }

    /// <summary>Removes every state; the pose shown stays, and a re-added state playing the same clip carries on without a fade.</summary>
    public void ClearStates()
    {
        states.Clear();
        current = -1;
    }

    protected internal override void LateUpdate() => Evaluate(Time.deltaTime * Math.Max(0f, speed));

    /// <summary>Picks the state, advances it by <paramref name="deltaTime"/> of animator time and writes the pose.</summary>
    internal void Evaluate(float deltaTime)
    {
        int chosen = Choose();
        if (chosen < 0) return;
        if (chosen != current) Enter(chosen);
        elapsed += deltaTime;
        if (channels.Length == 0) return;

        if (!fading)
        {
            shown.CopyFrom(rest);
            playing!.Sample(elapsed, deltaTime, shown);
        }
        else
        {
            sampled.CopyFrom(rest);
            playing!.Sample(elapsed, deltaTime, sampled);
            fadeTime += deltaTime;
            float t = fadeTime / fadeDuration;
            if (t >= 1f)
            {
                fading = false;
                shown.CopyFrom(sampled);
            }
            else shown.Blend(fadeFrom, sampled, t * t * (3f - 2f * t));
        }
        shown.Apply(channels);
        hasShown = true;
    }

    private int Choose()
    {
        for (int i = states.Count - 1; i > 0; i--)
        {
            var state = states[i];
            if (state.ParameterIndex < 0 || state.condition.Holds(parameterValues[state.ParameterIndex])) return i;
        }
        return states.Count > 0 ? 0 : -1;
    }

    private void Enter(int index)
    {
        current = index;
        var state = states[index];
        if (state.clip == playing) return;
        playing = state.clip;
        elapsed = 0f;
        playing.Begin();
        // The fade starts from what is on screen, so a change in the middle of a fade stays smooth.
        fading = hasShown && state.fadeSeconds > 0f;
        if (!fading) return;
        fadeFrom.CopyFrom(shown);
        fadeTime = 0f;
        fadeDuration = state.fadeSeconds;
    }
}
