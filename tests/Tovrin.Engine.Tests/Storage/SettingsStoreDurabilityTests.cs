/*
 * Checks that settings reach the disk without loss, through both an explicit Save and the
 * per-frame FlushIfDirty. Each test writes through one store and then mostly opens another on the
 * same path, which stands for a restart because the new store knows just what the files hold.
 * IsDirty ties the steps together: a changed value sets it, a successful write clears it, and a
 * failed write leaves it set so that the next flush tries again.
 */
using Tovrin.Engine.Storage;
using Tovrin.Engine.Tests.Core;

namespace Tovrin.Engine.Tests.Storage;

public sealed class SettingsStoreDurabilityTests : IDisposable
{
    private readonly StoreFolder folder = new();

    [Fact]
    public void A_value_set_without_save_survives_a_crash_after_the_frame_flush()
    {
        SettingsStore store = folder.Open();
        store.SetInt("FreeCash", 250);
        Assert.True(store.IsDirty);

        store.FlushIfDirty();

        Assert.False(store.IsDirty);
        Assert.Equal(250, folder.Open().GetInt("FreeCash"));
    }

    [Fact]
    public void Flushing_with_nothing_changed_writes_nothing_and_allocates_nothing()
    {
        SettingsStore store = folder.Open();
        store.SetInt("FreeCash", 250);
        store.SetFloat("_CameraFar", 150f);
        store.Save();
        // With the file gone, any write would bring it back, so its absence at the end proves that
        // setting equal values did not trigger one.
        File.Delete(folder.FilePath);

        // The first calls settle the JIT, so what is measured is the steady frame.
        SetSameValuesAndFlush(store);
        long allocated = Allocations.Steady(() =>
        {
            for (int frame = 0; frame < 100; frame++)
            {
                SetSameValuesAndFlush(store);
            }
        });

        Assert.Equal(0, allocated);
        Assert.False(store.IsDirty);
        Assert.False(File.Exists(folder.FilePath));
    }

    [Fact]
    public void Each_save_keeps_the_previous_file_as_the_backup_and_leaves_no_temporary_file()
    {
        folder.SaveTwoGenerations();

        Assert.Equal(2, folder.Open().GetInt("Cash"));
        // The backup is opened as a settings file in its own right, which shows it is a complete
        // file and holds the value from the save before.
        Assert.Equal(1, new SettingsStore(folder.BackupPath, folder.Log.Add).GetInt("Cash"));
        Assert.False(File.Exists(folder.TemporaryPath));
    }

    [Fact]
    public void A_missing_folder_is_created_at_the_first_save_and_not_before()
    {
        string path = Path.Combine(folder.Path, "config", "tovrin-city", "settings.json");
        var store = new SettingsStore(path, folder.Log.Add);
        Assert.False(Directory.Exists(Path.GetDirectoryName(path)));

        store.SetString("Language", "English");
        store.Save();

        Assert.Equal("English", new SettingsStore(path, folder.Log.Add).GetString("Language"));
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_mid_write_is_ignored_and_overwritten()
    {
        folder.SaveTwoGenerations();
        // The text breaks off inside a key, as a write cut short would leave it. The value must
        // come from the main file, and the next save must get past the leftover.
        File.WriteAllText(folder.TemporaryPath, "{\"version\":1,\"values\":{\"Ca");

        SettingsStore store = folder.Open();
        Assert.Equal(2, store.GetInt("Cash"));
        store.SetInt("Cash", 3);
        store.Save();

        Assert.False(store.IsDirty);
        Assert.Equal(3, folder.Open().GetInt("Cash"));
    }

    // The tests run as root on CI, where a read-only folder does not stop a write; a directory standing
    // where a file must go fails the same way for every user.
    [Theory]
    [InlineData("temporary file")]
    [InlineData("settings file")]
    public void A_failed_write_is_logged_once_keeps_the_old_file_and_is_retried(string blocked)
    {
        string obstacle = blocked == "temporary file" ? folder.TemporaryPath : folder.FilePath;
        byte[]? oldFile = null;
        if (blocked == "temporary file")
        {
            SettingsStore first = folder.Open();
            first.SetInt("Cash", 1);
            first.Save();
            oldFile = File.ReadAllBytes(folder.FilePath);
        }

        Directory.CreateDirectory(obstacle);
        // A file inside keeps the directory from being empty, so it cannot be removed by a plain
        // delete, and its survival shows the store did not clear the obstacle away.
        File.WriteAllText(Path.Combine(obstacle, "inside.txt"), "not the store's");
        SettingsStore store = folder.Open();
        // Opening may log lines of its own, which would spoil the count of failure lines below.
        folder.Log.Clear();
        store.SetInt("Cash", 2);

        // Three flushes and the Save after them make four failed attempts but a single log line;
        // the success line later reports that count of 4.
        for (int frame = 0; frame < 3; frame++)
        {
            store.FlushIfDirty();
        }

        store.Save();

        Assert.True(store.IsDirty);
        string failure = Assert.Single(folder.Log);
        Assert.Contains("could not save", failure);
        Assert.Contains(folder.FilePath, failure);
        Assert.True(File.Exists(Path.Combine(obstacle, "inside.txt")));
        if (oldFile is not null)
        {
            Assert.Equal(oldFile, File.ReadAllBytes(folder.FilePath));
        }

        // Once the path is free, an ordinary flush succeeds without the value being set again,
        // because the store stayed dirty.
        Directory.Delete(obstacle, recursive: true);
        store.FlushIfDirty();

        Assert.False(store.IsDirty);
        Assert.Contains(folder.Log, line => line.Contains("after 4 failed attempts"));
        Assert.Equal(2, folder.Open().GetInt("Cash"));
    }

    public void Dispose() => folder.Dispose();

    private static void SetSameValuesAndFlush(SettingsStore store)
    {
        store.SetInt("FreeCash", 250);
        store.SetFloat("_CameraFar", 150f);
        store.FlushIfDirty();
    }
}
