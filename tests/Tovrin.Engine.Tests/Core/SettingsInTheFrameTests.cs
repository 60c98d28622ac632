using Tovrin.Engine.Storage;

namespace Tovrin.Engine.Tests.Core;

/// <summary>What the game sets reaches the disk without anyone saving: by the end of the frame, and on quit.</summary>
public sealed class SettingsInTheFrameTests : IDisposable
{
    private readonly RuntimeYard yard = new();

    [Fact]
    public void A_value_set_during_a_frame_is_on_disk_when_the_frame_ends()
    {
        yard.Spawn<Probe>("Setter", p => p.WhenUpdate = _ => Settings.SetInt("FreeCash", 700));

        yard.Frame();

        // Reading the file with a new store is what the next run would see if the game died now.
        Assert.Equal(700, new SettingsStore(yard.SettingsPath, _ => { }).GetInt("FreeCash", 0));
    }

    [Fact]
    public void A_value_set_after_the_last_frame_is_written_on_quit()
    {
        yard.Frame();
        Settings.SetFloat("_CameraFar", 250f);

        yard.Runtime.Shutdown();

        Assert.Equal(250f, new SettingsStore(yard.SettingsPath, _ => { }).GetFloat("_CameraFar", 0f));
    }

    public void Dispose() => yard.Dispose();
}
