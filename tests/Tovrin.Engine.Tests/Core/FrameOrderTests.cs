/*
 * Pins down the order of phases within one frame and shows that a failing system does not break
 * it. Components (Probe, Clockwork) and a system (PhaseRecorder) write to the same Journal, so a
 * single list shows how their turns interleave. The tests load a scene with LoadNow, step frames
 * by hand and compare the entries or count them.
 */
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
            // The interval is far shorter than a frame, so the call is due each frame. The journal
            // shows it once per frame, so missed periods are not made up.
            InvokeRepeating(Tick, 0f, 0.001f);
        }

        private IEnumerator Loop()
        {
            while (true)
            {
                // Yields before writing, so the frame that starts the sequence records nothing and
                // the first entry comes when it is resumed.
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
                    // Both requests are made in the middle of the second frame's updates, and both
                    // must wait: Victim goes after LateUpdate, and the scene switch follows that.
                    if (Time.frameCount != 2) return;
                    EngineObject.Destroy(victim);
                    SceneManager.LoadScene("Second");
                };
            }),
            new YardScene("Second", () => new GameObject("Newcomer").AddComponent<Probe>()));
        yard.Runtime.AddSystem(new PhaseRecorder());
        yard.LoadNow("First");
        // A first frame gets Start, and with it the sequence and the repeating call, out of the
        // way before the journal is cleared.
        yard.Frame();
        yard.Journal.Clear();

        // Pressed before the frame so that "(key down)" in the first entry proves input is read
        // ahead of the systems' early turn.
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

    /// <summary>A system whose turns all throw, as a physics step with a broken contact callback would.</summary>
    private sealed class BrokenSystem : IRuntimeSystem
    {
        public void EarlyUpdate() => throw new InvalidOperationException("broken early");

        public void FixedStep(float dt) => throw new InvalidOperationException("broken step");

        public void AfterUpdate() => throw new InvalidOperationException("broken after");

        public void EndFrame() => throw new InvalidOperationException("broken end");

        public void SceneActivated(Scene scene) => throw new InvalidOperationException("broken scene hook");
    }

    [Fact]
    public void A_system_that_throws_is_logged_and_the_frame_goes_on_with_update_back_on_frame_time()
    {
        using var yard = new RuntimeYard(new YardScene("Yard", () => new GameObject("Body").AddComponent<Probe>()));
        // Added ahead of the recorder, so the recorder's entries prove that systems after a
        // failing one still get their turns.
        yard.Runtime.AddSystem(new BrokenSystem());
        var recorder = new PhaseRecorder();
        yard.Runtime.AddSystem(recorder);
        yard.LoadNow("Yard");
        var probe = yard.Runtime.Find("Body")!.GetComponent<Probe>()!;

        yard.Frames(2);

        Assert.Equal(2, yard.Journal.Count("Body.Update"));
        Assert.Equal(2, yard.Journal.Count("Body.LateUpdate"));
        Assert.Equal(1, yard.Journal.Count("Body.FixedUpdate"));
        // The second frame contains the single fixed step, which throws. Update must still see the
        // frame's delta time afterwards, not one left over from the step.
        Assert.Equal(RuntimeYard.FrameSeconds, probe.DeltaTimeInUpdate, 6);
        Assert.Single(yard.Log, l => l.Contains("broken step"));
        Assert.Equal(2, yard.Log.Count(l => l.Contains("broken end")));
        Assert.Single(yard.Log, l => l.Contains("broken scene hook"));
        Assert.Equal(1, yard.Journal.Count("System.SceneActivated(Yard)"));
        Assert.Equal(1, yard.Journal.Count("System.FixedStep"));
        Assert.Equal(2, yard.Journal.Count("System.EndFrame"));
    }
}
