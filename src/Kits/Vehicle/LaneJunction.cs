namespace Tovrin.Kits.Vehicle;

/// <summary>
/// A crossing where lanes from several directions meet, run first come, first served. A car
/// nearing an entry reserves its passage and joins the queue in arrival order; it goes in only
/// when no car inside and no reservation ahead of its own comes from another entry, so a car
/// waiting at a crossing entry is not overtaken by a stream following one another through from
/// the same entry. A car claims the junction while it drives through and gives up its passage once
/// both ends of its lane segment are outside, or when it leaves the lanes (switched off, removed).
/// </summary>
public sealed class LaneJunction
{
    private readonly List<AIDriver> inside = new(4);
    private readonly List<Passage> queue = new(8);

    internal LaneJunction(int index) => this.index = index;

    public int index { get; }

    /// <summary>The drivers inside the junction now.</summary>
    public IReadOnlyList<AIDriver> occupants => inside;

    /// <summary>How many cars hold a passage, inside or still on their way in.</summary>
    public int reservationCount => queue.Count;

    /// <summary>
    /// The car that keeps <paramref name="asking"/>, holding a passage from <paramref name="entry"/>,
    /// out of the junction now, or null when it may drive in: a car inside, or else one with a passage
    /// ahead of its own, that comes from another entry. Cars from the same entry follow one another
    /// through; the following distance keeps them apart. Passages of cars that have left the lanes
    /// without giving them up are dropped here, so none holds the junction for ever.
    /// </summary>
    internal AIDriver? Blocking(AIDriver asking, LaneWaypoint? entry)
    {
        AIDriver? waitingAhead = null;
        bool ahead = true;
        for (int i = 0; i < queue.Count; i++)
        {
            var passage = queue[i];
            if (passage.driver == asking)
            {
                ahead = false;
                continue;
            }
            if (!passage.driver.IsOnLanes)
            {
                Drop(i--);
                continue;
            }
            if (passage.entry == entry) continue;
            if (passage.isInside) return passage.driver;
            if (ahead) waitingAhead ??= passage.driver;
        }
        return waitingAhead;
    }

    /// <summary>
    /// Queues <paramref name="driver"/>, <paramref name="distance"/> metres out from <paramref name="entry"/>,
    /// in arrival order, except that it goes ahead of any car from the same entry still farther out:
    /// the cars of one lane go through in the order they stand in it.
    /// </summary>
    internal void Reserve(AIDriver driver, LaneWaypoint? entry, float distance)
    {
        if (IndexOf(driver) >= 0) return;
        int at = queue.Count;
        for (int i = 0; i < queue.Count; i++)
        {
            var other = queue[i];
            if (!other.isInside && other.entry == entry && other.driver.JunctionDistance > distance)
            {
                at = i;
                break;
            }
        }
        queue.Insert(at, new Passage(driver, entry, isInside: false));
    }

    /// <summary>The car is inside; one that comes in without a passage (placed or rejoined inside) takes the last place.</summary>
    internal void Claim(AIDriver driver, LaneWaypoint? entry)
    {
        int at = IndexOf(driver);
        if (at >= 0) queue[at] = new Passage(driver, queue[at].entry, isInside: true);
        else queue.Add(new Passage(driver, entry, isInside: true));
        if (!inside.Contains(driver)) inside.Add(driver);
    }

    internal void Release(AIDriver driver)
    {
        int at = IndexOf(driver);
        if (at >= 0) Drop(at);
    }

    private void Drop(int at)
    {
        inside.Remove(queue[at].driver);
        queue.RemoveAt(at);
    }

    private int IndexOf(AIDriver driver)
    {
        for (int i = 0; i < queue.Count; i++)
            if (queue[i].driver == driver) return i;
        return -1;
    }

    private readonly record struct Passage(AIDriver driver, LaneWaypoint? entry, bool isInside);
}
