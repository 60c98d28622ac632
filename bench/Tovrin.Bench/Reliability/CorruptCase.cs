namespace Tovrin.Bench.Reliability;

/// <summary>
/// One kind of bad input: how it damages a returning player's folder, the log line the game must
/// write about it, the safe fallback in words, and the check that the fallback holds and that the
/// progress that could still be read was kept.
/// </summary>
internal sealed record CorruptCase(string Name, Action<CorruptFolder> Damage, string Logged, string Fallback, Func<CorruptGame, bool> Holds)
{
    public override string ToString() => Name;
}
