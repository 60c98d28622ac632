/*
 * Checks when components wake, are enabled, start and update, and how activity of objects and
 * behaviours changes that. Scenes and Spawn callbacks build objects first; waking follows once the
 * build is done, and Start waits for the next frame. Probe components write each callback to the
 * yard's Journal, and the tests compare its entries after stepping frames. Since the order of
 * entries is the result, objects are created in a deliberate order.
 */
namespace Tovrin.Engine.Tests.Core;

public sealed class LifecycleTests
{
    /// <summary>
    /// The first and last objects matter: Lamp is created first and Wheel last, so comparing the
    /// two shows whether a phase finished for all objects before the next began.
    /// </summary>
    private static YardScene Street() => new("Street", () =>
    {
        var lamp = new GameObject("Lamp");
        lamp.AddComponent<Probe>().Setting = "set by the builder";
        var car = new GameObject("Car");
        car.AddComponent<Probe>();
        var wheel = new GameObject("Wheel");
        wheel.transform.SetParent(car.transform);
        wheel.AddComponent<Probe>();
        // Nothing may wake while the scene is still being built.
        Assert.Empty(Journal.Current.Entries);
    });

    [Fact]
    public void A_scene_wakes_after_its_build_each_component_awake_then_enabled_and_starts_before_its_first_steps()
    {
        using var yard = new RuntimeYard(Street());

        yard.LoadNow("Street");

        // Each object finishes Awake and OnEnable before the next one begins, in order of
        // creation, rather than all Awakes running first.
        Assert.Equal(
            ["Lamp.Awake", "Lamp.OnEnable", "Car.Awake", "Car.OnEnable", "Wheel.Awake", "Wheel.OnEnable"],
            yard.Journal.Entries);
        Assert.Equal("set by the builder", yard.Runtime.Find("Lamp")!.GetComponent<Probe>()!.SettingSeenInAwake);

        yard.Frames(2);
        var lamp = yard.Journal.Entries.Where(e => e.StartsWith("Lamp.", StringComparison.Ordinal)).ToList();
        // The first frame holds no fixed step, so Start is followed directly by Update. The second
        // frame has one, and it comes ahead of that frame's Update.
        Assert.Equal(
            ["Lamp.Awake", "Lamp.OnEnable", "Lamp.Start", "Lamp.Update", "Lamp.LateUpdate", "Lamp.FixedUpdate", "Lamp.Update", "Lamp.LateUpdate"],
            lamp);
        Assert.Equal(1, yard.Journal.Count("Wheel.Start"));
        Assert.True(yard.Journal.Entries.IndexOf("Wheel.Start") < yard.Journal.Entries.IndexOf("Lamp.Update"),
            "every Start of the frame runs before its first Update");
    }

    [Fact]
    public void A_component_added_by_an_awake_wakes_at_once_and_starts_with_the_others()
    {
        using var yard = new RuntimeYard(new YardScene("Garage", () =>
        {
            var mechanic = new GameObject("Mechanic").AddComponent<Probe>();
            // Made while the scene is waking and no longer being built, so Tool wakes inside
            // Mechanic's Awake and lands between Mechanic.Awake and Mechanic.OnEnable.
            mechanic.WhenAwake = p => new GameObject("Tool").AddComponent<Probe>();
        }));

        yard.LoadNow("Garage");
        yard.Frame();

        Assert.Equal(
            ["Mechanic.Awake", "Tool.Awake", "Tool.OnEnable", "Mechanic.OnEnable"],
            yard.Journal.Of("Awake", "OnEnable"));
        Assert.Equal(1, yard.Journal.Count("Tool.Start"));
        Assert.Equal(1, yard.Journal.Count("Mechanic.Start"));
        Assert.True(yard.Journal.Entries.IndexOf("Tool.Start") < yard.Journal.Entries.IndexOf("Mechanic.Update"));
    }

    [Fact]
    public void Deactivation_disables_and_stops_updates_and_reactivation_enables_again_without_a_second_awake_or_start()
    {
        using var yard = new RuntimeYard();
        var probe = yard.Spawn<Probe>("Van");
        yard.Frame();

        probe.gameObject.SetActive(false);
        yard.Frames(3);
        // Only one Van.Update appears, from the frame before deactivation, so the three inactive
        // frames added none.
        Assert.Equal(["Van.Awake", "Van.OnEnable", "Van.Start", "Van.Update", "Van.OnDisable"], yard.Journal.Of("Awake", "OnEnable", "Start", "Update", "OnDisable"));
        Assert.False(probe.isActiveAndEnabled);

        probe.gameObject.SetActive(true);
        yard.Frame();

        Assert.Equal(1, yard.Journal.Count("Van.Awake"));
        Assert.Equal(1, yard.Journal.Count("Van.Start"));
        Assert.Equal(2, yard.Journal.Count("Van.OnEnable"));
        Assert.Equal(2, yard.Journal.Count("Van.Update"));
    }

    [Fact]
    public void An_object_made_inactive_wakes_at_its_first_activation_and_starts_on_the_next_frame()
    {
        using var yard = new RuntimeYard();
        var go = yard.Spawn("Crate", g =>
        {
            // Switched off before the component is added, so the end of the build finds nothing to
            // wake and Awake stays owed until the first activation.
            g.SetActive(false);
            g.AddComponent<Probe>();
        });
        yard.Frames(2);
        Assert.Empty(yard.Journal.Entries);

        go.SetActive(true);
        // No frame runs between SetActive and this check, so waking happens inside the call
        // itself. Start is still left to the next frame.
        Assert.Equal(["Crate.Awake", "Crate.OnEnable"], yard.Journal.Entries);

        yard.Frame();
        Assert.Equal(["Crate.Awake", "Crate.OnEnable", "Crate.Start", "Crate.Update", "Crate.LateUpdate"],
            yard.Journal.Of("Awake", "OnEnable", "Start", "Update", "LateUpdate"));
    }

    [Fact]
    public void A_disabled_behaviour_wakes_but_gets_no_enable_start_or_frame_callbacks_until_enabled()
    {
        using var yard = new RuntimeYard();
        // Unlike an inactive object, a disabled behaviour on an active object does wake. Only
        // OnEnable, Start and the frame callbacks are held back.
        var probe = yard.Spawn<Probe>("Siren", p => p.enabled = false);
        yard.Frames(3);
        Assert.Equal(["Siren.Awake"], yard.Journal.Entries);

        probe.enabled = true;
        yard.Frame();
        probe.enabled = false;
        // Runs with the behaviour disabled again. The single Siren.Update in the expected list
        // shows that this frame added nothing but the OnDisable caused by the change.
        yard.Frame();

        Assert.Equal(["Siren.Awake", "Siren.OnEnable", "Siren.Start", "Siren.Update", "Siren.LateUpdate", "Siren.OnDisable"], yard.Journal.Of("Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable"));
    }

    [Fact]
    public void Enabling_a_behaviour_inside_a_build_does_not_wake_it_before_the_build_is_done()
    {
        using var yard = new RuntimeYard();
        var probe = yard.Spawn<Probe>("Beacon", p =>
        {
            // Turning enabled off and on is a change that could trigger waking. Setting is
            // assigned afterwards, so a premature Awake would have seen it unset, and a second
            // OnEnable would show in the journal.
            p.enabled = false;
            p.enabled = true;
            p.Setting = "set after enabling";
        });

        Assert.Equal("set after enabling", probe.SettingSeenInAwake);
        Assert.Equal(["Beacon.Awake", "Beacon.OnEnable"], yard.Journal.Entries);
    }

    [Fact]
    public void A_child_of_an_inactive_parent_is_not_active_in_the_hierarchy_and_wakes_with_its_parent()
    {
        using var yard = new RuntimeYard();
        Probe? child = null;
        var parent = yard.Spawn("Tower", go =>
        {
            go.SetActive(false);
            var floor = new GameObject("Floor");
            floor.transform.SetParent(go.transform);
            child = floor.AddComponent<Probe>();
        });

        // The child's own flag is still on; it is the parent that makes it inactive in the
        // hierarchy. The default search therefore skips it, and includeInactive finds it.
        Assert.True(child!.gameObject.activeSelf);
        Assert.False(child.gameObject.activeInHierarchy);
        Assert.Null(parent.GetComponentInChildren<Probe>());
        Assert.Same(child, parent.GetComponentInChildren<Probe>(includeInactive: true));
        yard.Frame();
        Assert.Empty(yard.Journal.Entries);

        parent.SetActive(true);
        Assert.True(child.gameObject.activeInHierarchy);
        Assert.Equal(["Floor.Awake", "Floor.OnEnable"], yard.Journal.Entries);

        // With the child's own flag off, toggling the parent must neither enable it nor disable it
        // again, so the count of OnDisable stays at 1.
        child.gameObject.SetActive(false);
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.False(child.gameObject.activeInHierarchy);
        Assert.Equal(1, yard.Journal.Count("Floor.OnDisable"));
    }

    [Fact]
    public void An_exception_in_one_update_is_logged_and_the_other_components_still_update()
    {
        using var yard = new RuntimeYard();
        yard.Spawn<Probe>("Before");
        // Spawned between two healthy probes, so After.Update proves the loop goes on past the
        // exception. Broken is not switched off either: it still gets LateUpdate and throws again
        // in the second frame, giving two log lines.
        yard.Spawn<Probe>("Broken", p => p.WhenUpdate = _ => throw new InvalidOperationException("gear jammed"));
        yard.Spawn<Probe>("After");

        yard.Frames(2);

        Assert.Equal(2, yard.Journal.Count("Before.Update"));
        Assert.Equal(2, yard.Journal.Count("After.Update"));
        Assert.Equal(2, yard.Journal.Count("Broken.LateUpdate"));
        Assert.Equal(2, yard.Log.Count(l => l.Contains("gear jammed") && l.Contains("Broken")));
    }

    [Fact]
    public void An_object_switched_off_and_on_again_during_the_frame_updates_once_in_it_and_keeps_its_place()
    {
        using var yard = new RuntimeYard();
        var first = yard.Spawn<Probe>("Panel");
        // Runs after Panel has already updated in this frame. If reactivation put Panel at the end
        // of the update list, it would update a second time, or come after Last from then on.
        yard.Spawn<Probe>("Refresher", p => p.WhenUpdate = _ =>
        {
            first.gameObject.SetActive(false);
            first.gameObject.SetActive(true);
        });
        yard.Spawn<Probe>("Last");
        yard.Frame();
        yard.Journal.Clear();

        yard.Frames(2);

        Assert.Equal(
            ["Panel.Update", "Refresher.Update", "Last.Update", "Panel.Update", "Refresher.Update", "Last.Update"],
            yard.Journal.Of("Update"));
        Assert.Equal(2, yard.Journal.Count("Panel.LateUpdate"));
    }
}
