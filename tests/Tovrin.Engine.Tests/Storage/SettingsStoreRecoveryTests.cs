/*
 * Checks what a store does at opening when its file is damaged, missing, absent from a fresh
 * install, or sound but for one entry. Most tests first put files in place through StoreFolder,
 * then open a store and look at its values, its log and the files set aside. A file that cannot be
 * used as a whole gives way to the backup, while a single bad entry costs that entry alone. In
 * both cases the bytes as found are kept in a copy, so nothing is lost for good.
 */
using System.Text;
using Tovrin.Engine.Storage;

namespace Tovrin.Engine.Tests.Storage;

public sealed class SettingsStoreRecoveryTests : IDisposable
{
    private readonly StoreFolder folder = new();

    /// <summary>
    /// Each name must match an arm of Damaged, which throws for a name it does not know.
    /// </summary>
    public static TheoryData<string> Damage =>
    [
        "truncated",
        "garbage",
        "empty",
        "array instead of object",
        "no version",
        "newer version",
        "values not an object",
        "values missing",
    ];

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_set_aside_and_the_backup_restored(string damage)
    {
        folder.SaveTwoGenerations();
        // The main file holds Cash = 2 and the backup Cash = 1, so reading 1 proves that the
        // backup was used. Some damaged forms still carry a readable 2, which would show up here
        // if the version check were skipped.
        byte[] damaged = Damaged(damage, File.ReadAllBytes(folder.FilePath));
        File.WriteAllBytes(folder.FilePath, damaged);

        SettingsStore store = folder.Open();

        Assert.Equal(1, store.GetInt("Cash"));
        string aside = Assert.Single(folder.SetAside(folder.FilePath));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Contains(folder.Log, line => line.Contains(folder.FilePath + " is damaged") && line.Contains(aside));
        Assert.Contains(folder.Log, line => line.Contains("restored 1 values from the backup"));

        // The restored values go back into the main file at the first frame's flush.
        Assert.True(store.IsDirty);
        store.FlushIfDirty();
        Assert.Equal(1, folder.Open().GetInt("Cash"));
    }

    [Fact]
    public void With_the_file_and_its_backup_both_damaged_the_game_starts_empty_and_keeps_both()
    {
        folder.SaveTwoGenerations();
        // Garbage ignores the bytes passed in, so an empty array will do; truncation needs the
        // real backup to cut in half.
        File.WriteAllBytes(folder.FilePath, Damaged("garbage", []));
        File.WriteAllBytes(folder.BackupPath, Damaged("truncated", File.ReadAllBytes(folder.BackupPath)));

        SettingsStore store = folder.Open();

        Assert.False(store.HasKey("Cash"));
        // Starting empty is not a change to be saved, so no flush replaces the files until the
        // game sets a value.
        Assert.False(store.IsDirty);
        // The two searches do not overlap: one looks for names starting settings.json.corrupt- and
        // the other for settings.json.bak.corrupt-.
        Assert.Single(folder.SetAside(folder.FilePath));
        Assert.Single(folder.SetAside(folder.BackupPath));
        Assert.Contains(folder.Log, line => line.Contains("no usable backup"));

        store.SetInt("Cash", 5);
        store.Save();
        Assert.Equal(5, folder.Open().GetInt("Cash"));
    }

    [Fact]
    public void A_missing_file_beside_a_backup_is_restored_from_the_backup()
    {
        folder.SaveTwoGenerations();
        File.Delete(folder.FilePath);

        SettingsStore store = folder.Open();

        Assert.Equal(1, store.GetInt("Cash"));
        // The restored values are in memory but not yet in the main file, so the store must count
        // as changed for the next flush to write them.
        Assert.True(store.IsDirty);
        Assert.Contains(folder.Log, line => line.Contains("restored 1 values from the backup"));
    }

    [Fact]
    public void A_fresh_install_starts_empty_and_writes_nothing_until_a_value_changes()
    {
        SettingsStore store = folder.Open();

        Assert.False(store.HasKey("Cash"));
        Assert.False(store.IsDirty);
        store.FlushIfDirty();
        // The folder itself exists already, so an empty listing means that neither a settings file
        // nor a backup or temporary file was made.
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void A_hand_edited_file_with_a_byte_order_mark_reads_without_complaint()
    {
        // The encoding puts the bytes EF BB BF before the JSON, as some text editors do.
        File.WriteAllText(folder.FilePath, "{ \"version\": 1, \"values\": { \"Cash\": { \"int\": 7 } } }", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        SettingsStore store = folder.Open();

        Assert.Equal(7, store.GetInt("Cash"));
        Assert.Empty(folder.Log);
    }

    // <FF> stands for a byte that is not UTF-8; everything else is JSON text.
    [Theory]
    [InlineData("\"Bad\": 5", "\"Bad\" holds a JSON number")]
    [InlineData("\"Bad\": null", "\"Bad\" holds a JSON null")]
    [InlineData("\"Bad\": {}", "\"Bad\" holds an empty object")]
    [InlineData("\"Bad\": { \"int\": 1, \"float\": 1 }", "\"Bad\" holds more than one typed value")]
    [InlineData("\"Bad\": { \"bool\": true }", "\"Bad\" has an unknown type")]
    [InlineData("\"Bad\": { \"int\": 3000000000 }", "\"Bad\" needs a whole number")]
    [InlineData("\"Bad\": { \"int\": 1.5 }", "\"Bad\" needs a whole number")]
    [InlineData("\"Bad\": { \"int\": \"7\" }", "\"Bad\" needs a whole number")]
    [InlineData("\"Bad\": { \"float\": 1e39 }", "\"Bad\" needs a number within a 32-bit float's range")]
    [InlineData("\"Bad\": { \"float\": \"fast\" }", "\"Bad\" needs a number")]
    [InlineData("\"Bad\": { \"string\": 3 }", "\"Bad\" needs a string")]
    [InlineData("\"Bad\": { \"string\": \"a<FF>b\" }", "\"Bad\" holds a string that is not valid UTF-8")]
    [InlineData("\"Bad<FF>\": { \"int\": 1 }", "an entry whose name is not valid UTF-8")]
    [InlineData("\"Bad\\nline\": { \"int\": [1] }", "\"Bad\\nline\" needs a whole number")]
    public void One_bad_entry_is_skipped_and_logged_while_every_good_one_is_kept(string badEntry, string logged)
    {
        // The bad entry stands between good ones, so Far and Name are kept only if reading goes on
        // past it. The number rows go just over a limit: 3000000000 is above int's 2147483647, and
        // 1e39 is above float's largest value of about 3.4e38.
        byte[] original = Utf8WithBadBytes(
            "{ \"version\": 1, \"values\": { \"Cash\": { \"int\": 100 }, " + badEntry
            + ", \"Far\": { \"float\": 150 }, \"Name\": { \"string\": \"Tovrin\" } } }");
        File.WriteAllBytes(folder.FilePath, original);

        SettingsStore store = folder.Open();

        Assert.Equal(100, store.GetInt("Cash"));
        Assert.Equal(150f, store.GetFloat("Far"));
        Assert.Equal("Tovrin", store.GetString("Name"));
        Assert.False(store.HasKey("Bad"));
        Assert.Contains(folder.Log, line => line.StartsWith("Settings: " + folder.FilePath + ": ") && line.Contains(logged));
        // A key may contain a line break, as in the last row; the log must show it escaped so that
        // one problem stays on one line.
        Assert.All(folder.Log, line => Assert.DoesNotContain('\n', line));

        // The file stays in use; a copy as it was keeps the skipped entry for a person to mend.
        string aside = Assert.Single(folder.SetAside(folder.FilePath));
        Assert.Equal(original, File.ReadAllBytes(aside));
        Assert.Equal(original, File.ReadAllBytes(folder.FilePath));
    }

    public void Dispose() => folder.Dispose();

    private static byte[] Damaged(string damage, byte[] good) => damage switch
    {
        "truncated" => good[..(good.Length / 2)],
        "garbage" => RandomBytes(),
        "empty" => [],
        "array instead of object" => "[1, 2, 3]"u8.ToArray(),
        "no version" => "{ \"values\": { \"Cash\": { \"int\": 2 } } }"u8.ToArray(),
        "newer version" => "{ \"version\": 2, \"values\": { \"Cash\": { \"int\": 2 } } }"u8.ToArray(),
        "values not an object" => "{ \"version\": 1, \"values\": [] }"u8.ToArray(),
        "values missing" => "{ \"version\": 1 }"u8.ToArray(),
        _ => throw new ArgumentOutOfRangeException(nameof(damage), damage, null),
    };

    private static byte[] RandomBytes()
    {
        var bytes = new byte[512];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(17).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Builds bytes that no C# string could yield through the UTF-8 encoder, which writes valid
    /// UTF-8 only. The text is cut at each marker and one raw byte goes between neighbouring
    /// pieces: a&lt;FF&gt;b becomes 61 FF 62. Text without a marker is a single piece and is
    /// encoded as it is.
    /// </summary>
    private static byte[] Utf8WithBadBytes(string json)
    {
        string[] pieces = json.Split("<FF>");
        var bytes = new List<byte>();
        for (int i = 0; i < pieces.Length; i++)
        {
            if (i > 0)
            {
                // The byte FF does not occur anywhere in valid UTF-8.
                bytes.Add(0xFF);
            }

            bytes.AddRange(Encoding.UTF8.GetBytes(pieces[i]));
        }

        return [.. bytes];
    }
}
