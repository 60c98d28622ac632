namespace Tovrin.Engine.Animation;

/// <summary>One state of an animator: a clip, the condition under which it plays, and how long the cross-fade into it takes.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip clip, AnimatorCondition condition, float fadeSeconds, int parameterIndex)
    {
        this.name = name;
        this.clip = clip;
        this.condition = condition;
        this.fadeSeconds = fadeSeconds;
        ParameterIndex = parameterIndex;
    }

    public string name { get; }

    public AnimationClip clip { get; }

    public AnimatorCondition condition { get; }

    /// <summary>Seconds of animator time to blend from the pose shown when the state was entered; 0 cuts.</summary>
    public float fadeSeconds { get; }

    /// <summary>The condition's parameter slot in the animator, or −1 when it always holds.</summary>
    internal int ParameterIndex { get; }
}
