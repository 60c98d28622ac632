using System.Collections;

namespace Tovrin.Engine.Tests.Core;

public sealed class FrameOrderTests
{
    /// <summary>Writes when its sequence resumes and when its delayed call fires, once a frame each.</summary>
    private sealed class Clockwork : Behaviour
    {
        protected internal override void Start()
        {
            StartSequence(Loop);
            InvokeRepeating(Tick, 0f, 0.001f);
        }

        private IEnumerator Loop()
        {
            while (true)
            {
                yield return null;
                Journal.Current.Add("Clockwork.SequenceResumed");
            }
        }

        private void Tick() => Journal.Current.Add("Clockwork.DelayedCall");
    }

    [Fact]
    public void A_frame_runs_input_ui_fixed_steps_update_sequences_delayed_calls_tweens_late_update_removals_then_the_scene_switch()
    {
        using var yard = new RuntimeYard(
            new YardScene("First", () =>
            {
                var victim = new GameObject("Victim");
                victim.AddComponent<Probe>();
                var driver = new GameObject("Driver");
                driver.AddComponent<Clockwork>();
                driver.AddComponent<Probe>().WhenUpdate = _ =>
                {
                    if (Time.frameCount != 2) return;
                    EngineObject.Destroy(victim);
                    SceneManager.LoadScene("Second");
                };
            }),
            new YardScene("Second", () => new GameObject("Newcomer").AddComponent<Probe>()));
        yard.Runtime.AddSystem(new PhaseRecorder());
        yard.LoadNow("First");
        yard.Frame();
        yard.Journal.Clear();

        yard.Runtime.Input.Scripted.Press(Key.Space);
        yard.Frame();

        Assert.Equal(
        [
            "System.EarlyUpdate(key down)",
            "Victim.FixedUpdate", "Driver.FixedUpdate", "System.FixedStep",
            "Victim.Update", "Driver.Update",
            "Clockwork.SequenceResumed",
            "Clockwork.DelayedCall",
            "System.AfterUpdate",
            "Driver.LateUpdate",
            "Victim.OnDisable", "Victim.OnDestroy",
            "Driver.OnDisable", "Driver.OnDestroy",
            "Newcomer.Awake", "Newcomer.OnEnable", "System.SceneActivated(Second)",
            "System.EndFrame",
        ], yard.Journal.Entries);
    }
}
