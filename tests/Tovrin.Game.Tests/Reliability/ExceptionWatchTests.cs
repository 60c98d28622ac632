/*
 * Loads a scene whose behaviours fail in two ways and checks that ExceptionWatch counts both from
 * the log. Thrower lets its exception escape to the runtime, while Catcher catches its own and
 * logs the text. Two ordinary lines that merely mention an error are logged beside them and must
 * not count.
 */
using Tovrin.Bench.Reliability;
using Tovrin.Engine;

namespace Tovrin.Game.Tests.Reliability;

/// <summary>The runs count exceptions from the log: every way the game reports one must be seen, and nothing else.</summary>
public sealed class ExceptionWatchTests
{
    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("the storm broke it");
    }

    private sealed class Catcher : Behaviour
    {
        protected override void Start()
        {
            try
            {
                _ = ((string?)null)!.Length;
            }
            catch (NullReferenceException e)
            {
                Debug.LogError("AdsLoader: FreeCash failed: " + e);
            }
        }
    }

    [Fact]
    public void Exceptions_the_runtime_or_the_game_caught_are_counted_and_plain_lines_are_not()
    {
        using var yard = new GameYard(("Storm", () =>
        {
            new GameObject("Thrower").AddComponent<Thrower>();
            new GameObject("Catcher").AddComponent<Catcher>();
            Debug.Log("SelfCrossPromo: WWW error: HTTP 404 Not Found");
            Debug.Log("Settings: \"FreeCash\" holds a string, not an int; the game uses 0 instead.");
        }));
        var watch = new ExceptionWatch();
        // Watching has to begin before the load, since the scene's lines are logged while it loads
        // and runs its frames.
        watch.Watch(yard.Runtime.Log);

        yard.Load("Storm", frames: 3);

        // Four is one exception from Catcher's Start plus one from Thrower's Update in each of the
        // three frames.
        Assert.True(watch.Count == 4, string.Join('\n', yard.Log));
        // Catcher comes first although Thrower was added before it, because Start runs ahead of
        // the first Update.
        Assert.StartsWith("AdsLoader: FreeCash failed: System.NullReferenceException", watch.First[0], StringComparison.Ordinal);
        Assert.StartsWith("InvalidOperationException in Thrower on 'Thrower': the storm broke it", watch.First[1], StringComparison.Ordinal);
    }
}
