namespace Tovrin.Bench.Reliability;

/// <summary>What the kills found, counted over the run.</summary>
internal sealed class KillTally
{
    public int Kills { get; set; }

    /// <summary>Kills after which the file was newer than the program's start: it had saved.</summary>
    public int Saved { get; set; }

    /// <summary>Kills after which the store held other values than before the program started (a run can end where the last one did).</summary>
    public int Changed { get; private set; }

    public int MidWrite { get; set; }

    public int Damaged { get; set; }

    public int KeysLost { get; private set; }

    public int ValuesWrong { get; private set; }

    public List<string> Problems { get; } = new();

    /// <summary>Checks the store after a kill against the one before the program started.</summary>
    public void Compare(SavingScript plan, StoreSnapshot before, StoreSnapshot after, int index)
    {
        bool changed = false;
        foreach (var (key, old) in before.Values)
        {
            var now = after[key];
            if (now == null)
            {
                KeysLost++;
                Problems.Add($"kill {index}: \"{key}\" is gone (it held {old})");
                continue;
            }
            changed |= now != old;
            bool right = plan.Fixed.TryGetValue(key, out var fixedValue) ? now == fixedValue
                : !plan.Written.TryGetValue(key, out var written) || now == old || written.Contains(now);
            if (right) continue;
            ValuesWrong++;
            Problems.Add($"kill {index}: \"{key}\" holds {now}, neither its old {old} nor a value the game wrote");
        }
        if (changed || after.Values.Count != before.Values.Count) Changed++;
    }
}
