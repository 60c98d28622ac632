namespace Tovrin.Engine;

/// <summary>
/// The log: plain lines, no levels or timestamps. Every line is kept in memory (the last ones go into
/// a crash report; the headless host shows all of them) and handed to the sinks the host attached.
/// </summary>
public sealed class GameLog
{
    private readonly List<string> lines = new();
    private readonly List<Action<string>> sinks = new();
    private readonly object gate = new();
    private readonly int keep;

    /// <param name="keep">How many lines to keep in memory; older ones are dropped first.</param>
    public GameLog(int keep = int.MaxValue)
    {
        this.keep = Math.Max(16, keep);
        WarmFormatting();
    }

    /// <summary>The lines kept so far, oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (gate) return lines.ToArray();
        }
    }

    /// <summary>
    /// A formatted line borrows its buffer from the shared pool of chars, which sets up its shelves
    /// the first time buffers come back; that happens here, as the game starts, instead of at the
    /// first formatted line in the middle of play.
    /// </summary>
    private static void WarmFormatting()
    {
        var pool = System.Buffers.ArrayPool<char>.Shared;
        // Two at once, as when a formatted value formats its own parts inside a line: the second
        // goes back past the thread's own slot, onto the shared shelves.
        var line = pool.Rent(256);
        var part = pool.Rent(256);
        pool.Return(part);
        pool.Return(line);
    }

    public void AddSink(Action<string> sink)
    {
        lock (gate) sinks.Add(sink);
    }

    /// <summary>Writes a line. Safe from any thread (raylib and worker threads log too).</summary>
    public void Write(string line)
    {
        line ??= "";
        lock (gate)
        {
            if (lines.Count >= keep) lines.RemoveRange(0, keep / 4);
            lines.Add(line);
            foreach (var sink in sinks)
            {
                try
                {
                    sink(line);
                }
                catch (IOException)
                {
                    // A full disk or a closed console must not take the game down with it.
                }
            }
        }
    }

    /// <summary>The last <paramref name="count"/> lines, for a crash report.</summary>
    public string[] Tail(int count)
    {
        lock (gate)
        {
            int from = Math.Max(0, lines.Count - count);
            return lines.GetRange(from, lines.Count - from).ToArray();
        }
    }
}
