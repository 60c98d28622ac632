namespace Tovrin.Engine.Animation;

/// <summary>
/// A procedural clip: given the time since its state began, it writes the channels it moves into a
/// pose. Clips are evaluated once per frame while their state is the animator's current one, so
/// one that keeps state of its own (a stride phase) can advance it by the step it is given.
/// </summary>
public abstract class AnimationClip
{
    /// <summary>Called when a state playing this clip becomes current (not when the state changes to another playing the same clip).</summary>
    public virtual void Begin() { }

    /// <summary>
    /// Writes the clip's values at <paramref name="time"/> seconds into its state;
    /// <paramref name="deltaTime"/> is the animator time since the last sample.
    /// <paramref name="pose"/> arrives holding the channels' rest pose.
    /// </summary>
    public abstract void Sample(float time, float deltaTime, Pose pose);
}
