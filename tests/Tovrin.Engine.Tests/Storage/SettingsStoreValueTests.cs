/*
 * Checks that values keep their exact content and type through a save and a reopen, and that the
 * file has the JSON layout people can read and edit. The tests set values on one store, write them
 * with Save or FlushIfDirty, and read them back through a second store on the same file, so the
 * answers come from disk. Null keys are tried on a fresh store, which must be left unchanged.
 */
using System.Text.Json;
using Tovrin.Engine.Storage;

namespace Tovrin.Engine.Tests.Storage;

public sealed class SettingsStoreValueTests : IDisposable
{
    private readonly StoreFolder folder = new();

    /// <summary>
    /// The rows aim at what a text format tends to lose: the ends of the int and float ranges, the
    /// sign of zero, values JSON has no number for, control characters, an empty key, and keys that
    /// differ by case. The 1 and 1f rows check that type is kept where the numbers are equal.
    /// </summary>
    public static TheoryData<string, object> TypedValues => new()
    {
        { "FreeCash", 100 },
        { "Lowest", int.MinValue },
        { "Highest", int.MaxValue },
        { "One as int", 1 },
        { "One as float", 1f },
        { "_CameraFar", 150f },
        { "MusicVolume", -40f },
        { "Tenth", 0.1f },
        { "Third", 1f / 3f },
        { "Negative zero", -0f },
        { "Largest float", float.MaxValue },
        { "Smallest float", float.Epsilon },
        { "Not a number", float.NaN },
        { "Up", float.PositiveInfinity },
        { "Down", float.NegativeInfinity },
        { "Type: ShotGun_isLocked", "locked" },
        { "Straße: Köln → Москва 東京 🚀", "Grüße, \"Tovrin\": line one\nline two\ttab \\ back\u0000nul" },
        { "", "empty key" },
        { "Empty string", "" },
        { "tovrin", "keys differ by case" },
        { "Tovrin", "from this one" },
    };

    [Theory]
    [MemberData(nameof(TypedValues))]
    public void A_value_comes_back_exactly_and_as_its_own_type_after_a_restart(string key, object value)
    {
        SettingsStore first = folder.Open();
        // Every case shares one file, so neighbours such as "tovrin" and "Tovrin" must not disturb each other.
        foreach (object[] row in TypedValues)
        {
            Set(first, (string)row[0], row[1]);
        }

        first.Save();
        SettingsStore second = folder.Open();

        Assert.True(second.HasKey(key));
        // Reading with the two other types must give the fallback. The fallbacks -7 and "default"
        // match no row, so they cannot be mistaken for a stored value.
        switch (value)
        {
            case int number:
                Assert.Equal(number, second.GetInt(key, -7));
                Assert.Equal(-7f, second.GetFloat(key, -7f));
                Assert.Equal("default", second.GetString(key, "default"));
                break;
            case float real:
                // Compared by bits because 0f == -0f, so an ordinary comparison could miss a lost
                // sign.
                Assert.Equal(BitConverter.SingleToInt32Bits(real), BitConverter.SingleToInt32Bits(second.GetFloat(key, -7f)));
                Assert.Equal(-7, second.GetInt(key, -7));
                Assert.Equal("default", second.GetString(key, "default"));
                break;
            case string text:
                Assert.Equal(text, second.GetString(key, "default"));
                Assert.Equal(-7, second.GetInt(key, -7));
                Assert.Equal(-7f, second.GetFloat(key, -7f));
                break;
        }
    }

    [Fact]
    public void The_file_is_the_documented_readable_json()
    {
        SettingsStore store = folder.Open();
        store.SetInt("FreeCash", 100);
        store.SetFloat("_CameraFar", 150f);
        store.SetString("Hero", "Грета");
        store.Save();

        string text = File.ReadAllText(folder.FilePath);
        using JsonDocument document = JsonDocument.Parse(text);
        JsonElement values = document.RootElement.GetProperty("values");

        Assert.Equal(1, document.RootElement.GetProperty("version").GetInt32());
        Assert.Equal(100, values.GetProperty("FreeCash").GetProperty("int").GetInt32());
        Assert.Equal(150f, values.GetProperty("_CameraFar").GetProperty("float").GetSingle());
        Assert.Equal("Грета", values.GetProperty("Hero").GetProperty("string").GetString());
        // Parsing gives the same name whether it was escaped or not, so the raw text is searched
        // to show that the letters are written as themselves.
        Assert.Contains("Грета", text);
        // Lines must end in a bare line feed, whatever the platform.
        Assert.DoesNotContain("\r", text);
    }

    [Fact]
    public void A_key_holds_one_type_at_a_time_across_restarts()
    {
        SettingsStore store = folder.Open();
        // The second set replaces the first along with its type. Gun ends as a string, so reading
        // it as an int gives the default 0; Speed ends as the int 4, so reading it as a float
        // gives 9.
        store.SetInt("Gun", 3);
        store.SetString("Gun", "ShotGun");
        store.SetFloat("Speed", 2.5f);
        store.SetInt("Speed", 4);
        store.Save();

        SettingsStore reopened = folder.Open();

        Assert.Equal("ShotGun", reopened.GetString("Gun"));
        Assert.Equal(0, reopened.GetInt("Gun"));
        Assert.Equal(4, reopened.GetInt("Speed"));
        Assert.Equal(9f, reopened.GetFloat("Speed", 9f));
    }

    [Fact]
    public void A_null_string_is_stored_as_empty()
    {
        SettingsStore store = folder.Open();
        store.SetString("Name", null);
        store.Save();

        SettingsStore reopened = folder.Open();

        Assert.True(reopened.HasKey("Name"));
        // The fallback differs from the empty string, so this shows the key was stored and not
        // dropped.
        Assert.Equal("", reopened.GetString("Name", "default"));
    }

    [Fact]
    public void Deleted_keys_stay_deleted_after_a_restart()
    {
        SettingsStore store = folder.Open();
        store.SetInt("Keep", 1);
        store.SetInt("Drop", 2);
        store.Save();
        store.DeleteKey("Drop");
        // Deleting a key that does not exist must pass quietly and must not undo the deletion
        // before it.
        store.DeleteKey("Never there");
        store.FlushIfDirty();

        SettingsStore reopened = folder.Open();
        Assert.True(reopened.HasKey("Keep"));
        Assert.False(reopened.HasKey("Drop"));

        // Clearing the store has to count as a change, or the flush would skip the write and Keep
        // would come back.
        reopened.DeleteAll();
        reopened.FlushIfDirty();
        Assert.False(folder.Open().HasKey("Keep"));
    }

    /// <summary>
    /// The name beside each call takes no part in it; it labels the case and appears in the message
    /// if the store is found changed.
    /// </summary>
    public static TheoryData<string, Action<SettingsStore>> NullKeyCalls => new()
    {
        { "GetInt", store => store.GetInt(null!) },
        { "GetFloat", store => store.GetFloat(null!) },
        { "GetString", store => store.GetString(null!) },
        { "SetInt", store => store.SetInt(null!, 1) },
        { "SetFloat", store => store.SetFloat(null!, 1f) },
        { "SetString", store => store.SetString(null!, "x") },
        { "HasKey", store => store.HasKey(null!) },
        { "DeleteKey", store => store.DeleteKey(null!) },
    };

    [Theory]
    [MemberData(nameof(NullKeyCalls))]
    public void A_null_key_is_refused(string call, Action<SettingsStore> useNullKey)
    {
        SettingsStore store = folder.Open();

        Assert.Throws<ArgumentNullException>(() => useNullKey(store));
        // The key must be refused before anything is altered, or a failed call would still cause a
        // write.
        Assert.False(store.IsDirty, call);
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Picks the setter from the value's runtime type, so the boxed 1 and 1f end up as different
    /// types. Anything that is not an int or a float must be a string, or the cast throws.
    /// </summary>
    private static void Set(SettingsStore store, string key, object value)
    {
        switch (value)
        {
            case int number:
                store.SetInt(key, number);
                break;
            case float real:
                store.SetFloat(key, real);
                break;
            default:
                store.SetString(key, (string)value);
                break;
        }
    }
}
