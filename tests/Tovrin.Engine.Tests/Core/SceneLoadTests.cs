/*
 * Checks what becomes of objects, the active scene and the time scale when one scene replaces
 * another. Each test builds its own RuntimeYard, whose Probes write their callbacks to the yard's
 * Journal, then advances frames by hand and reads back the journal, the log and the runtime's
 * objects. LoadNow has taken effect by the time it returns, while a SceneManager.LoadScene request
 * is carried out at the end of a frame, so tests that use the latter must run a frame before they
 * look.
 */
namespace Tovrin.Engine.Tests.Core;

public sealed class SceneLoadTests
{
    /// <summary>
    /// WhenAwake can be assigned after AddComponent because components made by a scene builder wake
    /// once the builder has returned. If they woke at once, Keeper would miss the hook and be
    /// destroyed with its scene.
    /// </summary>
    private static YardScene Menu() => new("Menu", () =>
    {
        new GameObject("Button").AddComponent<Probe>();
        new GameObject("Keeper").AddComponent<Probe>().WhenAwake = p => EngineObject.DontDestroyOnLoad(p.gameObject);
    });

    private static YardScene City() => new("City", () => new GameObject("Street").AddComponent<Probe>());

    [Fact]
    public void A_load_replaces_the_scene_at_the_end_of_the_frame_and_only_kept_objects_survive()
    {
        using var yard = new RuntimeYard(Menu(), City());
        yard.LoadNow("Menu");
        var button = yard.Runtime.Find("Button")!.GetComponent<Probe>()!;
        // The request is made in the middle of a frame, and the inner assertion shows that the
        // active scene is unchanged when LoadScene returns.
        button.WhenUpdate = _ =>
        {
            SceneManager.LoadScene("City");
            Assert.Equal("Menu", SceneManager.GetActiveScene().name);
        };
        yard.Frame();

        Assert.Equal("City", SceneManager.GetActiveScene().name);
        // The LateUpdate that follows the request shows that the old scene finishes its frame
        // before it is torn down.
        Assert.Equal(1, yard.Journal.Count("Button.LateUpdate"));
        Assert.Equal(1, yard.Journal.Count("Button.OnDestroy"));
        Assert.Equal(0, yard.Journal.Count("Keeper.OnDestroy"));
        Assert.Null(yard.Runtime.Find("Button"));
        Assert.NotNull(yard.Runtime.Find("Keeper"));
        Assert.NotNull(yard.Runtime.Find("Street"));

        yard.Journal.Clear();
        yard.Frame();
        // Street starts in the frame after the load, while Keeper, already started in Menu, just
        // updates. Sorting the entries keeps the order of callbacks out of this check.
        Assert.Equal(["Keeper.Update", "Street.Start", "Street.Update"], yard.Journal.Of("Update", "Start").OrderBy(e => e).ToList());
    }

    public static TheoryData<string> LoadWays => new() { "LoadScene", "LoadSceneAsync", "LoadSceneNow" };

    [Theory]
    [MemberData(nameof(LoadWays))]
    public void An_unknown_scene_writes_a_log_line_and_changes_nothing(string way)
    {
        using var yard = new RuntimeYard(Menu());
        yard.LoadNow("Menu");
        yard.Frame();
        yard.Journal.Clear();

        switch (way)
        {
            case "LoadScene": SceneManager.LoadScene("Moon"); break;
            case "LoadSceneAsync":
                // The caller gets an operation that is already finished and carries an error, so
                // code polling isDone does not wait forever.
                var operation = SceneManager.LoadSceneAsync("Moon");
                Assert.True(operation.isDone);
                Assert.NotNull(operation.error);
                break;
            default: yard.LoadNow("Moon"); break;
        }
        yard.Frames(3);

        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
        // One update per frame, with no Awake or OnDestroy, rules out Menu having been torn down
        // and loaded again.
        Assert.Equal(3, yard.Journal.Count("Button.Update"));
        Assert.Empty(yard.Journal.Of("OnDestroy", "Awake"));
        Assert.Single(yard.Log, l => l.Contains("Moon"));
    }

    [Fact]
    public void A_builder_that_throws_is_logged_and_the_scene_that_was_running_stays()
    {
        // Half exists before the throw, so the load must discard a partly built scene as well as
        // keep Menu.
        using var yard = new RuntimeYard(Menu(), new YardScene("Broken", () =>
        {
            new GameObject("Half").AddComponent<Probe>();
            throw new InvalidDataException("missing mesh");
        }));
        yard.LoadNow("Menu");

        SceneManager.LoadScene("Broken");
        yard.Frame();
        // The failed load ends the first frame; clearing here limits the count below to the frame
        // after it.
        yard.Journal.Clear();
        yard.Frame();

        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
        Assert.Null(yard.Runtime.Find("Half"));
        Assert.Equal(1, yard.Journal.Count("Button.Update"));
        Assert.Contains(yard.Log, l => l.Contains("missing mesh"));
    }

    [Fact]
    public void Every_load_sets_the_time_scale_back_to_one()
    {
        using var yard = new RuntimeYard(Menu(), City());
        yard.LoadNow("Menu");
        Time.timeScale = 0f;

        SceneManager.LoadScene("City");
        yard.Frame();

        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Find_object_of_type_sees_only_active_enabled_components_of_the_loaded_scenes()
    {
        using var yard = new RuntimeYard();
        yard.Spawn("Depot", go =>
        {
            // Depot goes inactive before its Probe is added. The runtime's Find still returns it
            // below, so the type searches skip it for being inactive, not for being absent.
            go.SetActive(false);
            go.AddComponent<Probe>();
        });
        Probe? enabledOne = null;
        yard.Spawn("Yard", go =>
        {
            var parked = new GameObject("Parked");
            parked.transform.SetParent(go.transform);
            // Here the object stays active and its component alone is disabled.
            parked.AddComponent<Probe>().enabled = false;
            var running = new GameObject("Running");
            running.transform.SetParent(go.transform);
            enabledOne = running.AddComponent<Probe>();
        });

        Assert.Same(enabledOne, EngineObject.FindObjectOfType<Probe>());
        Assert.Equal([enabledOne!], EngineObject.FindObjectsOfType<Probe>());
        Assert.NotNull(yard.Runtime.Find("Depot"));

        enabledOne!.gameObject.SetActive(false);
        Assert.Null(EngineObject.FindObjectOfType<Probe>());
        Assert.Empty(EngineObject.FindObjectsOfType<Probe>());
    }

    [Fact]
    public void An_object_kept_across_loads_from_inside_a_build_wakes_with_its_scene()
    {
        using var yard = new RuntimeYard(new YardScene("Boot", () =>
        {
            var manager = new GameObject("Manager");
            // The object is marked as kept before it has a component and before its scene is
            // built; that must not wake the Probe ahead of the Setting assigned next.
            EngineObject.DontDestroyOnLoad(manager);
            manager.AddComponent<Probe>().Setting = "configured";
            Assert.Empty(Journal.Current.Entries);
        }), City());

        yard.LoadNow("Boot");
        Assert.Equal("configured", yard.Runtime.Find("Manager")!.GetComponent<Probe>()!.SettingSeenInAwake);
        // Start is not listed because no frame has run yet.
        Assert.Equal(["Manager.Awake", "Manager.OnEnable"], yard.Journal.Entries);

        yard.LoadNow("City");
        Assert.NotNull(yard.Runtime.Find("Manager"));
        Assert.Equal(0, yard.Journal.Count("Manager.OnDestroy"));
    }

    [Fact]
    public void Runtime_locals_hold_one_value_per_runtime()
    {
        var local = new RuntimeLocal<string>();
        using var first = new RuntimeYard();
        local.Value = "first";
        using (var second = new RuntimeYard())
        {
            // Value belongs to the runtime that is current, so a new yard begins with null and its
            // write leaves the first one alone. Disposing the second yard makes the first current
            // again, which the checks after the block rely on.
            Assert.Null(local.Value);
            local.Value = "second";
            Assert.NotSame(first.Journal, Journal.Current);
        }

        Assert.Equal("first", local.Value);
        Assert.Same(first.Journal, Journal.Current);
    }
}
