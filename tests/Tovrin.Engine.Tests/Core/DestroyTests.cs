/*
 * Checks what destruction does to objects and components: when they leave, which callbacks they
 * still get, and which requests are refused or ignored. Each test opens its own RuntimeYard,
 * spawns Probe components that write "Name.Callback" entries into the yard's Journal, calls
 * EngineObject.Destroy and then steps frames by hand. Destroy only asks for removal, which is
 * carried out near the end of a frame, so a test must run a frame before it checks OnDestroy or
 * Find.
 */
namespace Tovrin.Engine.Tests.Core;

public sealed class DestroyTests
{
    [Fact]
    public void A_destroyed_object_leaves_at_the_end_of_the_frame_disabled_then_destroyed_with_its_children()
    {
        using var yard = new RuntimeYard();
        yard.Runtime.AddSystem(new PhaseRecorder());
        var car = yard.Spawn("Car", go =>
        {
            go.AddComponent<Probe>();
            var wheel = new GameObject("Wheel");
            wheel.transform.SetParent(go.transform);
            wheel.AddComponent<Probe>();
        });
        yard.Spawn<Probe>("Wrecker", p => p.WhenUpdate = self =>
        {
            // The first Frame call lets the objects start and its entries are cleared, so the
            // request falls in the second frame, the one whose journal is examined.
            if (Time.frameCount != 2) return;
            EngineObject.Destroy(car);
            // Find still returns the car straight after the request, because removal waits for the
            // end of the frame.
            Assert.Same(car, yard.Runtime.Find("Car"));
        });
        yard.Frame();
        yard.Journal.Clear();

        yard.Frame();

        // Keeps only what follows the update phase. Neither Car.LateUpdate nor Wheel.LateUpdate is
        // in the expected tail: an object marked in Update gets no LateUpdate, and the child is
        // torn down before its parent.
        var tail = yard.Journal.Entries.SkipWhile(e => e != "System.AfterUpdate").ToList();
        Assert.Equal(
            ["System.AfterUpdate", "Wrecker.LateUpdate", "Wheel.OnDisable", "Wheel.OnDestroy", "Car.OnDisable", "Car.OnDestroy", "System.EndFrame"],
            tail);
        Assert.Null(yard.Runtime.Find("Car"));
        Assert.Null(yard.Runtime.Find("Wheel"));
        Assert.True(car.IsDestroyed);

        yard.Journal.Clear();
        yard.Frame();
        Assert.DoesNotContain(yard.Journal.Entries, e => e.StartsWith("Car.", StringComparison.Ordinal) || e.StartsWith("Wheel.", StringComparison.Ordinal));
    }

    [Fact]
    public void An_object_destroyed_in_its_awake_never_starts_or_updates_but_hears_its_destruction()
    {
        using var yard = new RuntimeYard();
        // The request arrives before OnEnable, so the object is never enabled, and no OnDisable is
        // paired with its OnDestroy.
        yard.Spawn<Probe>("Ghost", p => p.WhenAwake = self => EngineObject.Destroy(self.gameObject));

        yard.Frames(3);

        Assert.Equal(["Ghost.Awake", "Ghost.OnDestroy"], yard.Journal.Entries);
    }

    [Fact]
    public void A_destroyed_component_leaves_and_its_neighbours_keep_running()
    {
        using var yard = new RuntimeYard();
        Probe? kept = null, dropped = null;
        var go = yard.Spawn("Truck", g =>
        {
            kept = g.AddComponent<Probe>();
            dropped = g.AddComponent<Probe>();
        });
        yard.Frame();

        // Both probes write the same "Truck.Update" entry, so the final count tells them apart:
        // two frames give 2 with one probe left, and would give 4 if the dropped one still ran.
        EngineObject.Destroy(dropped);
        Assert.Same(kept, go.GetComponent<Probe>());
        yard.Frame();
        yard.Journal.Clear();
        yard.Frames(2);

        var probes = new List<Probe>();
        go.GetComponents(probes);
        Assert.Equal([kept!], probes);
        Assert.True(dropped!.IsDestroyed);
        Assert.Equal(2, yard.Journal.Count("Truck.Update"));
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 30)]
    [InlineData(0.1f, 6)]
    public void A_delayed_destroy_waits_that_much_game_time_to_the_frame(float delay, int frames)
    {
        using var yard = new RuntimeYard();
        var probe = yard.Spawn<Probe>("Flare");

        EngineObject.Destroy(probe.gameObject, delay);
        // Stops one frame short of the deadline. At sixty frames to the second, a delay of 0.5
        // must survive 29 frames and end on the 30th, so rounding either way fails.
        yard.Frames(frames - 1);
        Assert.Equal(0, yard.Journal.Count("Flare.OnDestroy"));
        Assert.False(probe.IsDestroyed);

        yard.Frame();
        Assert.Equal(1, yard.Journal.Count("Flare.OnDestroy"));
    }

    [Fact]
    public void A_delayed_destroy_does_not_come_while_game_time_is_stopped()
    {
        using var yard = new RuntimeYard();
        var probe = yard.Spawn<Probe>("Flare");
        EngineObject.Destroy(probe.gameObject, 0.5f);

        // At scale zero, 120 frames are two seconds of frame time, four times the delay, yet none
        // of it counts. The full 30 frames are still owed afterwards.
        Time.timeScale = 0f;
        yard.Frames(120);
        Assert.NotNull(yard.Runtime.Find("Flare"));

        Time.timeScale = 1f;
        yard.Frames(30);
        Assert.Null(yard.Runtime.Find("Flare"));
    }

    [Fact]
    public void An_on_destroy_that_destroys_another_object_takes_it_in_the_same_frame()
    {
        using var yard = new RuntimeYard();
        var debris = yard.Spawn<Probe>("Debris");
        // The request is made while removals are already running, so the removal pass must also
        // take requests added during it. A pass over a list fixed at its start would leave Debris
        // for the next frame.
        var barrel = yard.Spawn<Probe>("Barrel", p => p.WhenDestroy = _ => EngineObject.Destroy(debris.gameObject));

        EngineObject.Destroy(barrel.gameObject);
        yard.Frame();

        Assert.Null(yard.Runtime.Find("Debris"));
        Assert.Equal(1, yard.Journal.Count("Debris.OnDestroy"));
    }

    [Fact]
    public void Destroying_nothing_or_an_object_twice_is_harmless()
    {
        using var yard = new RuntimeYard();
        var probe = yard.Spawn<Probe>("Cone");

        EngineObject.Destroy(null);
        EngineObject.Destroy(probe.gameObject);
        EngineObject.Destroy(probe.gameObject);
        // Asks for a component whose object is already marked. The object's own removal covers it,
        // so there is still one OnDestroy and no log line.
        EngineObject.Destroy(probe);
        yard.Frames(2);

        Assert.Equal(1, yard.Journal.Count("Cone.OnDestroy"));
        Assert.Empty(yard.Log);
    }

    [Fact]
    public void Destroying_a_transform_is_refused_with_a_log_line_and_the_object_stays()
    {
        using var yard = new RuntimeYard();
        var probe = yard.Spawn<Probe>("Sign");

        // A transform cannot be removed apart from its object, so the request is dropped and the
        // object goes on updating.
        EngineObject.Destroy(probe.transform);
        yard.Frame();

        Assert.False(probe.gameObject.IsDestroyed);
        Assert.Equal(1, yard.Journal.Count("Sign.Update"));
        Assert.Single(yard.Log, l => l.Contains("Sign") && l.Contains("transform"));
    }

    [Fact]
    public void A_component_added_to_a_destroyed_object_never_wakes()
    {
        using var yard = new RuntimeYard();
        var go = yard.Spawn("Wreck", _ => { });
        EngineObject.Destroy(go);

        // Added between the request and the removal, while the second probe comes after the
        // removal. In both cases AddComponent returns an already destroyed component instead of
        // null and logs one line, hence the count of 2.
        var late = go.AddComponent<Probe>();
        yard.Frame();
        var afterRemoval = go.AddComponent<Probe>();
        yard.Frames(2);

        Assert.True(late.IsDestroyed);
        Assert.True(afterRemoval.IsDestroyed);
        Assert.Empty(yard.Journal.Entries);
        Assert.Equal(2, yard.Log.Count(l => l.Contains("Wreck")));
    }
}
