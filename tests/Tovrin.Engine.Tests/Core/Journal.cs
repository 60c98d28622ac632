namespace Tovrin.Engine.Tests.Core;

/// <summary>What the yard's components and systems did, in order, as "Name.Callback" entries.</summary>
public sealed class Journal
{
    private static readonly RuntimeLocal<Journal> current = new();

    /// <summary>The journal of the current runtime.</summary>
    public static Journal Current => current.Value ?? throw new InvalidOperationException("No journal in this runtime.");

    public static void Install(Journal journal) => current.Value = journal;

    public List<string> Entries { get; } = new();

    public void Add(string entry) => Entries.Add(entry);

    public void Clear() => Entries.Clear();

    /// <summary>The entries that record one of <paramref name="callbacks"/>, in order.</summary>
    public List<string> Of(params string[] callbacks) =>
        Entries.Where(e => callbacks.Any(c => e.EndsWith("." + c, StringComparison.Ordinal))).ToList();

    public int Count(string entry) => Entries.Count(e => e == entry);
}
