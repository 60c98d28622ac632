/*
 * Checks that building an object from a Template gives a finished, separate object. The template's
 * factory runs first, the pose and parent are applied, and only then do the components wake, all
 * before Instantiate returns. Spot and Probe record what they saw in Awake, which is how the tests
 * observe that order.
 */
using System.Numerics;

namespace Tovrin.Engine.Tests.Core;

public sealed class InstantiateTests
{
    /// <summary>Writes down where it stood and under whom when it woke.</summary>
    private sealed class Spot : Behaviour
    {
        public Vector3 PositionInAwake;
        public Transform? ParentInAwake;

        protected internal override void Awake()
        {
            PositionInAwake = transform.position;
            ParentInAwake = transform.parent;
        }
    }

    /// <summary>
    /// Setting is assigned after AddComponent, so Probe can see it in Awake only if waking waits
    /// for the factory to return.
    /// </summary>
    private static Template Cone() => new("Cone", () =>
    {
        var go = new GameObject("Cone");
        go.AddComponent<Spot>();
        go.AddComponent<Probe>().Setting = "from the template";
        return go;
    });

    [Fact]
    public void An_instance_wakes_at_its_pose_under_its_parent_once_its_template_is_built()
    {
        using var yard = new RuntimeYard();
        yard.Runtime.Content.AddTemplate(Cone());
        var parent = new GameObject("Roadworks").transform;
        // The parent is moved off the origin to show that the pose is in world space: the cone
        // must wake at (1, 2, 3), not at (11, 2, 3).
        parent.position = new Vector3(10f, 0f, 0f);

        var cone = EngineObject.Instantiate(Resources.Load("Cone")!, new Vector3(1f, 2f, 3f), Mathx.Euler(0f, 90f, 0f), parent);

        var spot = cone.GetComponent<Spot>()!;
        Assert.Equal(new Vector3(1f, 2f, 3f), spot.PositionInAwake);
        Assert.Same(parent, spot.ParentInAwake);
        Assert.Equal("from the template", cone.GetComponent<Probe>()!.SettingSeenInAwake);
        Assert.Equal(["Cone.Awake", "Cone.OnEnable"], yard.Journal.Entries);

        yard.Frame();
        Assert.Equal(1, yard.Journal.Count("Cone.Start"));
    }

    [Fact]
    public void Each_instance_is_its_own_object()
    {
        using var yard = new RuntimeYard();
        var template = Cone();

        var first = EngineObject.Instantiate(template);
        var second = EngineObject.Instantiate(template);
        EngineObject.Destroy(first);
        yard.Frame();

        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);
        // Both instances are named "Cone", so finding the second proves that removing the first
        // took neither its twin nor the name lookup with it.
        Assert.Same(second, yard.Runtime.Find("Cone"));
    }

    [Fact]
    public void An_unknown_template_is_null_with_a_log_line()
    {
        using var yard = new RuntimeYard();

        Assert.Null(Resources.Load("Guns"));
        Assert.Single(yard.Log, l => l.Contains("Guns"));
    }

    [Fact]
    public void An_instance_made_inside_an_awake_has_woken_when_instantiate_returns()
    {
        using var yard = new RuntimeYard(new YardScene("Depot", () =>
        {
            new GameObject("Foreman").AddComponent<Probe>().WhenAwake = _ =>
            {
                var cone = EngineObject.Instantiate(Cone());
                // Writes the setting only if the cone has already woken, which puts the entry
                // between Cone.OnEnable and Foreman.OnEnable. Worker, built in the same scene,
                // still waits for its turn.
                Journal.Current.Add(cone.GetComponent<Probe>()!.SettingSeenInAwake ?? "Cone asleep");
            };
            new GameObject("Worker").AddComponent<Probe>();
        }));

        yard.LoadNow("Depot");

        Assert.Equal(
            ["Foreman.Awake", "Cone.Awake", "Cone.OnEnable", "from the template", "Foreman.OnEnable", "Worker.Awake", "Worker.OnEnable"],
            yard.Journal.Entries);
    }
}
