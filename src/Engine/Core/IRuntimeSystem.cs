namespace Tovrin.Engine;

/// <summary>
/// A part of the runtime that takes its turn in the frame (UI events, physics, tweens, audio,
/// drawing). Systems are called in the order they were added.
/// </summary>
public interface IRuntimeSystem
{
    /// <summary>After input is read: pointer events and the like.</summary>
    void EarlyUpdate() { }

    /// <summary>Once per fixed step, after FixedUpdate: the physics step and its callbacks.</summary>
    void FixedStep(float dt) { }

    /// <summary>After delayed calls, before LateUpdate: tweens.</summary>
    void AfterUpdate() { }

    /// <summary>After LateUpdate and removals: audio mixing, anything that reads the frame's final state.</summary>
    void EndFrame() { }

    /// <summary>A new scene has become active.</summary>
    void SceneActivated(Scene scene) { }

    /// <summary>The runtime is shutting down.</summary>
    void Shutdown() { }
}
