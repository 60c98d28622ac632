/*
 * Checks when sequences, the engine's iterator-based routines, start, resume, stop and fail. Crew
 * supplies the iterators and stamps each step with the frame number it ran in, so a test can start
 * one, advance the yard's fake clock and compare exact frames. A sequence started before any frame
 * stamps its first step with 0, and each later frame adds one, which is where the expected numbers
 * come from. Iterators are passed as method groups, and the tests then query or stop them by
 * method name.
 */
using System.Collections;

namespace Tovrin.Engine.Tests.Core;

public sealed class SequenceTests
{
    /// <summary>A behaviour whose sequences write "Name step@frame" as they go.</summary>
    private sealed class Crew : Behaviour
    {
        /// <summary>
        /// The list belongs to the C# object, so a test can still read it after the component is
        /// destroyed.
        /// </summary>
        public readonly List<string> Steps = new();
        public bool Ready;
        public Func<IEnumerator>? StartInStart;
        /// <summary>
        /// Taken up by the next Update and cleared there, so it starts one sequence rather than one
        /// per frame.
        /// </summary>
        public Func<IEnumerator>? StartInUpdate;

        protected internal override void Start()
        {
            if (StartInStart != null) StartSequence(StartInStart);
        }

        protected internal override void Update()
        {
            if (StartInUpdate == null) return;
            StartSequence(StartInUpdate);
            StartInUpdate = null;
        }

        public IEnumerator ThreeSteps()
        {
            Note("one");
            yield return null;
            Note("two");
            yield return null;
            Note("three");
        }

        public IEnumerator GameWait()
        {
            Note("begin");
            yield return Wait.Seconds(1f);
            Note("end");
        }

        public IEnumerator RealWait()
        {
            Note("begin");
            yield return Wait.Realtime(1f);
            Note("end");
        }

        /// <summary>
        /// Covers both ways to wait for other work: yielding an iterator runs it as part of this
        /// sequence, while yielding the result of StartSequence waits for a separate one.
        /// </summary>
        public IEnumerator Outer()
        {
            Note("outer begins");
            yield return Inner();
            Note("outer after inner");
            yield return StartSequence(ThreeSteps);
            Note("outer after three steps");
        }

        private IEnumerator Inner()
        {
            yield return null;
            Note("inner");
            yield return Wait.Seconds(0.1f);
        }

        public IEnumerator Patrol()
        {
            while (true)
            {
                Note("patrol");
                yield return null;
            }
        }

        public IEnumerator Watch()
        {
            while (true)
            {
                Note("watch");
                yield return null;
            }
        }

        public IEnumerator Faulty()
        {
            Note("faulty");
            yield return null;
            throw new InvalidOperationException("sequence wiring");
        }

        public IEnumerator BadCondition()
        {
            yield return Wait.Until(() => throw new InvalidOperationException("condition wiring"));
            Note("past the condition");
        }

        /// <summary>
        /// The lambda reads the field each time the condition is checked, so setting Ready from
        /// outside releases the wait.
        /// </summary>
        public IEnumerator UntilReady()
        {
            yield return Wait.Until(() => Ready);
            Note("ready");
        }

        /// <summary>
        /// The "@" closes the step name, so counting "outer" would not pick up "outer begins@0".
        /// </summary>
        public int Count(string step) => Steps.Count(s => s.StartsWith(step + "@", StringComparison.Ordinal));

        private void Note(string step) => Steps.Add($"{step}@{Time.frameCount}");
    }

    [Fact]
    public void A_sequence_runs_to_its_first_wait_at_once_and_each_null_waits_one_frame()
    {
        using var yard = new RuntimeYard();
        var crew = yard.Spawn<Crew>("Crew");
        yard.Frame();

        // One frame has already run, so the first step is stamped 1 as soon as StartSequence
        // returns, without waiting for another frame.
        crew.StartSequence(crew.ThreeSteps);
        Assert.Equal(["one@1"], crew.Steps);
        Assert.True(crew.IsSequenceRunning(nameof(Crew.ThreeSteps)));

        yard.Frames(3);
        Assert.Equal(["one@1", "two@2", "three@3"], crew.Steps);
        Assert.False(crew.IsSequenceRunning(nameof(Crew.ThreeSteps)));
    }

    public static TheoryData<string> StartingPoints => new() { "Start", "Update" };

    /// <summary>
    /// Start and Update both run inside frame 1. Resuming the new sequence later in that same frame
    /// would give "two@1", so the expected list pins the resume to frame 2 from either starting
    /// point.
    /// </summary>
    [Theory]
    [MemberData(nameof(StartingPoints))]
    public void A_sequence_started_inside_a_frame_resumes_from_a_null_on_the_next_frame(string startedIn)
    {
        using var yard = new RuntimeYard();
        var crew = yard.Spawn<Crew>("Crew", c =>
        {
            if (startedIn == "Start") c.StartInStart = c.ThreeSteps;
            else c.StartInUpdate = c.ThreeSteps;
        });

        yard.Frames(3);

        Assert.Equal(["one@1", "two@2", "three@3"], crew.Steps);
    }

    [Fact]
    public void Waits_on_game_time_hold_during_a_pause_and_waits_on_real_time_do_not()
    {
        using var yard = new RuntimeYard();
        var game = yard.Spawn<Crew>("Game");
        var real = yard.Spawn<Crew>("Real");
        game.StartSequence(game.GameWait);
        real.StartSequence(real.RealWait);

        Time.timeScale = 0f;
        // 90 frames are 1.5 real seconds. The real wait of one second ends at frame 60, while the
        // game wait makes no progress at all.
        yard.Frames(90);
        Assert.Equal(["begin@0", "end@60"], real.Steps);
        Assert.Equal(["begin@0"], game.Steps);

        Time.timeScale = 1f;
        // The game wait still needs its whole second, which is 60 frames after the pause: frame
        // 149 is one too early and frame 150 ends it.
        yard.Frames(59);
        Assert.Equal(["begin@0"], game.Steps);
        yard.Frame();
        Assert.Equal(["begin@0", "end@150"], game.Steps);
    }

    [Fact]
    public void A_nested_iterator_runs_inside_and_a_yielded_sequence_is_waited_for()
    {
        using var yard = new RuntimeYard();
        var crew = yard.Spawn<Crew>("Crew");

        crew.StartSequence(crew.Outer);
        yard.Frames(20);

        // Inner resumes at frame 1 and waits 0.1 s, which is 6 frames, so it ends at 7 and Outer
        // goes on in that same frame. ThreeSteps then starts at 7 and finishes at 9, but Outer,
        // waiting on a separate sequence, resumes one frame later, at 10.
        Assert.Equal(
            ["outer begins@0", "inner@1", "outer after inner@7", "one@7", "two@8", "three@9", "outer after three steps@10"],
            crew.Steps);
    }

    [Fact]
    public void Stopping_by_name_stops_every_sequence_of_that_name_on_that_component_only()
    {
        using var yard = new RuntimeYard();
        var first = yard.Spawn<Crew>("First");
        var second = yard.Spawn<Crew>("Second");
        first.StartSequence(first.Patrol);
        first.StartSequence(first.Patrol);
        first.StartSequence(first.Watch);
        second.StartSequence(second.Patrol);
        yard.Frame();

        first.StopSequence(nameof(Crew.Patrol));
        yard.Frames(2);

        // The equal counts have different sources. The first crew's two patrols each ran at frames
        // 0 and 1 before the stop, 2 + 2; the second crew's single patrol ran at frames 0 to 3.
        Assert.Equal(4, first.Count("patrol"));
        Assert.Equal(4, second.Count("patrol"));
        Assert.Equal(4, first.Count("watch"));
        Assert.False(first.IsSequenceRunning(nameof(Crew.Patrol)));
        Assert.True(first.IsSequenceRunning(nameof(Crew.Watch)));
        Assert.True(second.IsSequenceRunning(nameof(Crew.Patrol)));
    }

    [Fact]
    public void A_sequence_stops_for_good_when_its_object_is_deactivated_and_cannot_start_while_inactive()
    {
        using var yard = new RuntimeYard();
        var crew = yard.Spawn<Crew>("Crew");
        crew.StartSequence(crew.Patrol);
        yard.Frame();

        crew.gameObject.SetActive(false);
        yard.Frame();
        crew.gameObject.SetActive(true);
        yard.Frames(3);
        // The two steps are from frames 0 and 1. Reactivating the object does not revive the
        // sequence, so three more frames add nothing.
        Assert.Equal(2, crew.Count("patrol"));

        crew.gameObject.SetActive(false);
        // Starting on an inactive object returns null and logs a line instead of throwing, so
        // callers must allow for a null result.
        Assert.Null(crew.StartSequence(crew.Patrol));
        Assert.Contains(yard.Log, l => l.Contains("Patrol") && l.Contains("inactive"));
    }

    [Fact]
    public void Disabling_the_behaviour_leaves_its_sequences_running()
    {
        using var yard = new RuntimeYard();
        var crew = yard.Spawn<Crew>("Crew");
        crew.StartSequence(crew.Patrol);

        crew.enabled = false;
        yard.Frames(3);

        // Four steps, at frames 0 to 3: a disabled behaviour differs from a deactivated object,
        // which ends its sequences.
        Assert.Equal(4, crew.Count("patrol"));
    }

    [Fact]
    public void A_sequence_ends_with_its_component()
    {
        using var yard = new RuntimeYard();
        var crew = yard.Spawn<Crew>("Crew");
        var sequence = crew.StartSequence(crew.Patrol);

        EngineObject.Destroy(crew.gameObject);
        yard.Frames(3);

        Assert.True(sequence!.IsDone);
        // The one step was written by StartSequence itself, before Destroy was called.
        Assert.Equal(1, crew.Count("patrol"));
    }

    [Fact]
    public void A_sequence_that_throws_is_logged_and_ends_and_the_others_go_on()
    {
        using var yard = new RuntimeYard();
        var crew = yard.Spawn<Crew>("Crew");
        var faulty = crew.StartSequence(crew.Faulty);
        crew.StartSequence(crew.Patrol);

        yard.Frames(3);

        Assert.True(faulty!.IsDone);
        // Faulty throws when it resumes in frame 1, inside the runtime's frame. The exception must
        // not escape from there, or Frames would throw and Patrol would miss its turns.
        Assert.Equal(1, crew.Count("faulty"));
        Assert.Equal(4, crew.Count("patrol"));
        Assert.Single(yard.Log, l => l.Contains("sequence wiring") && l.Contains("Crew"));
    }

    [Fact]
    public void A_wait_until_resumes_the_frame_its_condition_holds_and_a_condition_that_throws_ends_only_its_sequence()
    {
        using var yard = new RuntimeYard();
        var crew = yard.Spawn<Crew>("Crew");
        var bad = crew.StartSequence(crew.BadCondition);
        crew.StartSequence(crew.UntilReady);
        crew.StartSequence(crew.Patrol);
        yard.Frames(3);
        Assert.Equal(0, crew.Count("ready"));

        // Ready changes between frames 3 and 4, so the wait ends at frame 4 with no extra frame of
        // delay.
        crew.Ready = true;
        yard.Frame();

        Assert.Equal(["ready@4"], crew.Steps.Where(s => s.StartsWith("ready", StringComparison.Ordinal)));
        Assert.Equal(5, crew.Count("patrol"));
        Assert.True(bad!.IsDone);
        Assert.Equal(0, crew.Count("past the condition"));
        // A single line after four frames shows that the throwing condition is not tried again.
        Assert.Single(yard.Log, l => l.Contains("condition wiring"));
    }
}
