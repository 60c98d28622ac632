/*
 * Holds a component's delayed calls in one list that the frame loop works through by calling Fire
 * once per frame. Schedule appends an entry, and Cancel only flags entries, so a callback may do
 * either while Fire is walking the list. Fire runs the due calls in the order they were scheduled,
 * not by due time, then drops flagged entries and pools them for reuse.
 */
namespace Tovrin.Engine;

/// <summary>
/// Methods scheduled by name on a component (<c>Invoke</c>, <c>InvokeRepeating</c>). They survive the
/// object's deactivation and die with the component.
/// </summary>
internal sealed class DelayedCalls
{
    private sealed class Entry
    {
        public Component Owner = null!;
        public Action Method = null!;
        /// <summary>The method's name, looked up the first time a call is cancelled or asked about by name: reading a delegate's method allocates.</summary>
        public string? Name;
        public double Due;
        /// <summary>
        /// Seconds between repeats; zero or less means the call fires once.
        /// </summary>
        public float Repeat;
        public TimeKind Kind;
        public bool Cancelled;
        public int ScheduledInPass;
    }

    private readonly GameRuntime runtime;
    private readonly List<Entry> entries = new();
    private readonly Stack<Entry> pool = new();
    private int pass;

    public DelayedCalls(GameRuntime runtime) => this.runtime = runtime;

    public void Schedule(Component owner, Action method, float delay, float repeat, TimeKind kind)
    {
        var entry = pool.Count > 0 ? pool.Pop() : new Entry();
        entry.Owner = owner;
        entry.Method = method;
        // A pooled entry still carries its last method's name, which NameOf would otherwise return
        // for the new one.
        entry.Name = null;
        entry.Kind = kind;
        entry.Repeat = repeat;
        entry.Due = Now(kind) + Math.Max(0f, delay);
        entry.Cancelled = false;
        entry.ScheduledInPass = pass;
        entries.Add(entry);
    }

    public void Cancel(Component owner, string? name)
    {
        foreach (var entry in entries)
            if (entry.Owner == owner && (name == null || NameOf(entry) == name)) entry.Cancelled = true;
    }

    public bool IsPending(Component owner, string? name)
    {
        foreach (var entry in entries)
            if (!entry.Cancelled && entry.Owner == owner && (name == null || NameOf(entry) == name)) return true;
        return false;
    }

    /// <summary>Fires every call that is due. Calls scheduled while firing wait for the next frame.</summary>
    public void Fire()
    {
        pass++;
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            // The loop also reaches entries appended by callbacks; their pass number equals the
            // current one, so they are skipped.
            if (entry.Cancelled || entry.ScheduledInPass == pass) continue;
            if (entry.Owner.IsDestroyed) { entry.Cancelled = true; continue; }
            double now = Now(entry.Kind);
            if (now + 1e-6 < entry.Due) continue;
            // Settled before the call, so a throwing method is not retried at once and a
            // callback's own cancel sticks. A late repeat catches up once per frame: due 1.0, rate
            // 0.5, at 2.2 it fires and becomes due at 1.5.
            if (entry.Repeat > 0f) entry.Due += entry.Repeat;
            else entry.Cancelled = true;
            try
            {
                entry.Method();
            }
            catch (Exception e)
            {
                runtime.ReportException(e, entry.Owner);
            }
        }
        int kept = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            // Kept entries slide down in order, leaving a tail to cut.
            if (!entry.Cancelled) { entries[kept++] = entry; continue; }
            entry.Owner = null!;
            entry.Method = null!;
            pool.Push(entry);
        }
        entries.RemoveRange(kept, entries.Count - kept);
    }

    private static string NameOf(Entry entry) => entry.Name ??= entry.Method.Method.Name;

    private double Now(TimeKind kind) => kind == TimeKind.Game ? runtime.Clock.GameTime : runtime.Clock.RealTime;
}
