namespace Tovrin.Kits.Vehicle;

/// <summary>
/// A crossing where lanes from several directions meet. A car claims it while it drives through
/// and gives it up once both ends of its lane segment are outside; a car arriving from another
/// entry waits while a claim from a different entry is held.
/// </summary>
public sealed class LaneJunction
{
    private readonly List<AIDriver> inside = new(4);

    internal LaneJunction(int index) => this.index = index;

    public int index { get; }

    /// <summary>The drivers inside the junction now.</summary>
    public IReadOnlyList<AIDriver> occupants => inside;

    /// <summary>True when a driver other than <paramref name="asking"/> is inside, having come in by another entry than <paramref name="entry"/>.</summary>
    public bool HasConflict(AIDriver asking, LaneWaypoint? entry)
    {
        for (int i = 0; i < inside.Count; i++)
        {
            var other = inside[i];
            // Cars from the same entry follow one another through; the following distance keeps them apart.
            if (other != asking && other.JunctionEntry != entry) return true;
        }
        return false;
    }

    internal void Claim(AIDriver driver)
    {
        if (!inside.Contains(driver)) inside.Add(driver);
    }

    internal void Release(AIDriver driver) => inside.Remove(driver);
}
