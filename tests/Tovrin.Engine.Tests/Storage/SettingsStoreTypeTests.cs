/*
 * Checks reads that ask for a type the key does not hold, using one store and the log that
 * StoreFolder collects.
 */
using Tovrin.Engine.Storage;

namespace Tovrin.Engine.Tests.Storage;

/// <summary>A key read as another type than it holds: the default, and one log line per key however often it is read.</summary>
public sealed class SettingsStoreTypeTests : IDisposable
{
    private readonly StoreFolder folder = new();

    [Fact]
    public void A_key_read_as_another_type_answers_the_default_and_is_logged_once()
    {
        SettingsStore store = folder.Open();
        store.SetString("FreeCash", "4321");
        store.SetInt("Quality", 2);
        folder.Log.Clear();

        // Each round misreads FreeCash twice and Quality once, nine misreads in all, yet two lines
        // are logged. The first misread of FreeCash asks for an int, so its line names int and 0,
        // not the float.
        for (int frame = 0; frame < 3; frame++)
        {
            Assert.Equal(0, store.GetInt("FreeCash", 0));
            Assert.Equal(7f, store.GetFloat("FreeCash", 7f));
            Assert.Equal(2, store.GetInt("Quality", 1));
            Assert.Equal("low", store.GetString("Quality", "low"));
        }

        Assert.Equal(
        [
            "Settings: \"FreeCash\" holds a string, not an int; the game uses 0 instead.",
            "Settings: \"Quality\" holds an int, not a string; the game uses low instead.",
        ], folder.Log);
        Assert.Equal("4321", store.GetString("FreeCash"));
    }

    public void Dispose() => folder.Dispose();
}
