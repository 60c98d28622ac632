/*
 * Checks component searches over small trees of a root and one child, each with or without a
 * Probe. The objects are made directly in the scene of a yard, which is closed after each test.
 */
namespace Tovrin.Engine.Tests.Core;

/// <summary>Finding components on an object, its parents and its children.</summary>
public sealed class ComponentQueryTests : IDisposable
{
    private readonly RuntimeYard yard = new();

    [Fact]
    public void A_reused_results_list_holds_only_the_latest_answer()
    {
        var root = new GameObject("Root");
        root.AddComponent<Probe>();
        var child = new GameObject("Child");
        child.transform.SetParent(root.transform);
        child.AddComponent<Probe>();
        var results = new List<Probe>();

        // The same list is passed in three times. Were results appended, it would hold 6 entries
        // instead of 2.
        for (int frame = 0; frame < 3; frame++) root.GetComponentsInChildren(results);
        Assert.Equal(2, results.Count);

        root.GetComponents(results);
        Assert.Single(results);
    }

    /// <summary>
    /// The root's own probe is found either way; the second comes from the hidden child.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void Inactive_children_are_searched_only_when_asked(bool includeInactive, int found)
    {
        var root = new GameObject("Root");
        root.AddComponent<Probe>();
        var hidden = new GameObject("Hidden");
        hidden.transform.SetParent(root.transform);
        hidden.AddComponent<Probe>();
        hidden.SetActive(false);

        Assert.Equal(found, root.GetComponentsInChildren<Probe>(includeInactive).Count);
    }

    [Fact]
    public void The_parent_search_starts_with_the_object_itself()
    {
        var root = new GameObject("Root");
        var rootProbe = root.AddComponent<Probe>();
        var child = new GameObject("Child");
        child.transform.SetParent(root.transform);

        // The child has no probe yet, so the search moves up to the root. Once it has its own,
        // that one wins.
        Assert.Same(rootProbe, child.GetComponentInParent<Probe>());
        var own = child.AddComponent<Probe>();
        Assert.Same(own, child.GetComponentInParent<Probe>());
    }

    public void Dispose() => yard.Dispose();
}
