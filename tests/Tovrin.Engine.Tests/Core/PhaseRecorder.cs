namespace Tovrin.Engine.Tests.Core;

/// <summary>A runtime system that writes its turns into the journal ("UI events", "physics", "tweens").</summary>
public sealed class PhaseRecorder : IRuntimeSystem
{
    /// <summary>The key whose press the UI turn reports, so a test can tell input was read before it.</summary>
    public Key Watched = Key.Space;

    public void EarlyUpdate() =>
        Journal.Current.Add(Input.GetKeyDown(Watched) ? "System.EarlyUpdate(key down)" : "System.EarlyUpdate");

    public void FixedStep(float dt) => Journal.Current.Add("System.FixedStep");

    public void AfterUpdate() => Journal.Current.Add("System.AfterUpdate");

    public void EndFrame() => Journal.Current.Add("System.EndFrame");

    public void SceneActivated(Scene scene) => Journal.Current.Add($"System.SceneActivated({scene.name})");
}
