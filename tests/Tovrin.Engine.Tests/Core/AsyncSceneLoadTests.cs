/*
 * Checks loading a scene in slices while the old scene keeps running. A YardScene has an optional
 * prepare step, whose result is passed to a build that creates objects and yields its progress,
 * one slice a frame. Objects under construction stay hidden and asleep until the load finishes;
 * then the scenes are switched in one go. A load that fails or is overtaken by another counts as
 * done, carries an error and leaves no trace of its objects. The tests follow this through the
 * load's progress, isDone and error and through the journal the Probe components write.
 */
namespace Tovrin.Engine.Tests.Core;

public sealed class AsyncSceneLoadTests
{
    private static YardScene Menu() => new("Menu", () => new GameObject("Spinner").AddComponent<Probe>());

    /// <summary>Four slices of one building each.</summary>
    private static YardScene City() => new("City", _ => Blocks(4));

    /// <summary>
    /// This is an iterator, so nothing is created until the load steps through it. With a count of
    /// 4 it reports 0.25, 0.5, 0.75 and 1, each after its block exists.
    /// </summary>
    private static IEnumerable<float> Blocks(int count)
    {
        for (int i = 1; i <= count; i++)
        {
            new GameObject($"Block{i}").AddComponent<Probe>();
            yield return i / (float)count;
        }
    }

    [Fact]
    public void Progress_rises_to_nine_tenths_while_the_old_scene_runs_and_the_new_one_stays_asleep_until_it_is_done()
    {
        using var yard = new RuntimeYard(Menu(), City());
        yard.LoadNow("Menu");
        yard.Frame();
        // The journal is emptied after the first frame, so that the Spinner updates in it can be
        // matched with the frames counted below.
        yard.Journal.Clear();

        var load = SceneManager.LoadSceneAsync("City");
        var seen = new List<float> { load.progress };
        int frames = 0;
        // The limit of 100 frames makes a load that never finishes fail the test instead of
        // hanging it.
        while (!load.isDone && frames < 100)
        {
            yard.Frame();
            frames++;
            // The finishing frame is left out of the list, so the checks inside the loop and the
            // 0.9 limit apply to the time before the switch.
            if (load.isDone) break;
            seen.Add(load.progress);
            Assert.Equal("Menu", SceneManager.GetActiveScene().name);
            Assert.Equal("Spinner", EngineObject.FindObjectOfType<Probe>()?.name);
            Assert.Null(yard.Runtime.Find("Block1"));
        }

        Assert.True(load.isDone);
        Assert.Null(load.error);
        Assert.Equal(1f, load.progress);
        Assert.Equal(0f, seen[0]);
        Assert.Equal(seen.OrderBy(p => p), seen);
        Assert.All(seen, p => Assert.InRange(p, 0f, 0.9f));
        // The build's own progress fills the first nine tenths: a finished build reports 1 and
        // shows as 0.9. The last tenth comes with the switch.
        Assert.Equal(0.9f, seen[^1], 5);
        Assert.True(seen.Count >= 4, "one slice a frame");
        // The count includes the finishing frame, so the old scene still gets its update in the
        // frame that replaces it.
        Assert.Equal(frames, yard.Journal.Count("Spinner.Update"));
        // In the frame of the switch the new objects wake and are enabled, but must not have
        // started or updated yet.
        Assert.DoesNotContain(yard.Journal.Entries, e => e.StartsWith("Block", StringComparison.Ordinal) && !e.EndsWith(".Awake") && !e.EndsWith(".OnEnable"));
        Assert.Equal(4, yard.Journal.Of("Awake").Count(e => e.StartsWith("Block", StringComparison.Ordinal)));
        Assert.Equal("City", SceneManager.GetActiveScene().name);
        Assert.Equal(1, yard.Journal.Count("Spinner.OnDestroy"));
    }

    [Fact]
    public void Preparation_on_a_worker_thread_hands_its_result_to_the_build()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        int? preparedOn = null;
        using var yard = new RuntimeYard(prepareOnWorker: true, Menu(), new YardScene("City",
            prepared =>
            {
                // The object takes its name from the prepared value, so finding "Layout" later
                // proves that the result reached the build.
                new GameObject((string)prepared!).AddComponent<Probe>();
                return [];
            },
            () =>
            {
                preparedOn = Environment.CurrentManagedThreadId;
                return "Layout";
            }));
        yard.LoadNow("Menu");

        var load = SceneManager.LoadSceneAsync("City");
        for (int i = 0; i < 5000 && !load.isDone; i++)
        {
            // Frames advance a fake clock and take hardly any real time. The sleep gives the
            // worker thread a chance to finish before the tries run out.
            yard.Frame();
            if (!load.isDone) Thread.Sleep(1);
        }

        Assert.True(load.isDone);
        Assert.NotNull(yard.Runtime.Find("Layout"));
        Assert.NotEqual(mainThread, preparedOn);
    }

    public static TheoryData<string> Breakages => new() { "prepare", "build" };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_load_that_fails_reports_its_error_and_leaves_the_running_scene_alone(string breaks)
    {
        // The two cases fail at different depths: "prepare" throws before any object exists,
        // "build" throws when Block1 has already been made. Both use the same message, so the
        // checks below fit either.
        using var yard = new RuntimeYard(Menu(), new YardScene("City",
            _ => breaks == "build" ? BrokenBlocks() : Blocks(2),
            () => breaks == "prepare" ? throw new InvalidDataException("layout corrupt") : null));
        yard.LoadNow("Menu");

        var load = SceneManager.LoadSceneAsync("City");
        yard.Frames(6);

        Assert.True(load.isDone);
        Assert.Equal("layout corrupt", load.error);
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
        Assert.Null(yard.Runtime.Find("Block1"));
        // Not even a wake-up or a destroy call may show up: the half-built block is discarded
        // without ever having come to life.
        Assert.DoesNotContain(yard.Journal.Entries, e => e.StartsWith("Block", StringComparison.Ordinal));
        Assert.Equal(6, yard.Journal.Count("Spinner.Update"));
        Assert.Contains(yard.Log, l => l.Contains("City") && l.Contains("layout corrupt"));
    }

    private static IEnumerable<float> BrokenBlocks()
    {
        new GameObject("Block1").AddComponent<Probe>();
        yield return 0.5f;
        // The iterator throws when it is asked for its second slice, not when it is called, so the
        // load fails in the middle of a build.
        throw new InvalidDataException("layout corrupt");
    }

    [Fact]
    public void A_second_load_replaces_the_first_which_ends_with_an_error()
    {
        using var yard = new RuntimeYard(Menu(), City(), new YardScene("Garage", () => new GameObject("Lift").AddComponent<Probe>()));
        yard.LoadNow("Menu");
        var first = SceneManager.LoadSceneAsync("City");
        // Two frames are too few for City's four slices, so the first load is still under way when
        // the second replaces it.
        yard.Frames(2);

        var second = SceneManager.LoadSceneAsync("Garage");
        yard.Frames(3);

        Assert.True(first.isDone);
        Assert.NotNull(first.error);
        Assert.True(second.isDone);
        Assert.Null(second.error);
        Assert.Equal("Garage", SceneManager.GetActiveScene().name);
        Assert.Null(yard.Runtime.Find("Block1"));
        Assert.DoesNotContain(yard.Journal.Entries, e => e.StartsWith("Block", StringComparison.Ordinal));
    }

    [Fact]
    public void A_direct_load_during_an_asynchronous_one_wins_and_the_asynchronous_one_ends_with_an_error()
    {
        using var yard = new RuntimeYard(Menu(), City(), new YardScene("Garage", () => new GameObject("Lift").AddComponent<Probe>()));
        yard.LoadNow("Menu");
        var load = SceneManager.LoadSceneAsync("City");
        // After three frames City is still short of its four slices, so the direct load cuts into
        // a running build.
        yard.Frames(3);

        SceneManager.LoadScene("Garage");
        yard.Frames(3);

        Assert.True(load.isDone);
        Assert.NotNull(load.error);
        Assert.Equal("Garage", SceneManager.GetActiveScene().name);
        Assert.Null(yard.Runtime.Find("Block1"));
        Assert.DoesNotContain(yard.Journal.Entries, e => e.StartsWith("Block", StringComparison.Ordinal));
    }

    [Fact]
    public void An_object_a_build_keeps_across_loads_is_dropped_with_a_load_that_fails()
    {
        using var yard = new RuntimeYard(Menu(), new YardScene("City", _ => KeeperThenBreak()));
        yard.LoadNow("Menu");

        var load = SceneManager.LoadSceneAsync("City");
        yard.Frames(4);

        Assert.NotNull(load.error);
        Assert.Null(yard.Runtime.Find("Keeper"));
        Assert.DoesNotContain(yard.Journal.Entries, e => e.StartsWith("Keeper", StringComparison.Ordinal));
    }

    private static IEnumerable<float> KeeperThenBreak()
    {
        var keeper = new GameObject("Keeper");
        keeper.AddComponent<Probe>();
        // The keeper is marked while its scene is still being built. The mark must not let it
        // outlive the build when the next slice throws.
        EngineObject.DontDestroyOnLoad(keeper);
        yield return 0.5f;
        throw new InvalidDataException("layout corrupt");
    }
}
