/*
 * Checks which SDK keys the backup network accepts and that the key's text stays out of the log.
 * The tests drive the static BackupNetwork through key, initialization and preload in that order,
 * then advance time and read its state and the yard's log.
 */
using Tovrin.Sdks.Ads.Backup;

namespace Tovrin.Sdks.Tests;

public sealed class SdksBackupKeyTests
{
    /// <summary>
    /// 40 + 4 + 42 makes 86 characters, with lower and upper case, digits, a dash and an underscore
    /// all present.
    /// </summary>
    private static readonly string Usable = new string('a', 40) + "Z9-_" + new string('0', 42);

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(85)]
    [InlineData(87)]
    [InlineData('+')]
    [InlineData(' ')]
    [InlineData('é')]
    public void A_key_that_is_not_86_letters_digits_dashes_or_underscores_is_refused_and_never_fills(object? flaw)
    {
        using var yard = new SdksYard();
        // A number stands for a key of that length, one short or one over. A character replaces
        // the one at index 40, so the length stays 86 and only the character can be the reason for
        // refusal.
        string? key = flaw switch
        {
            null => null,
            int length => new string('k', length),
            char bad => Usable[..40] + bad + Usable[41..],
            _ => (string)flaw,
        };
        var heard = new List<string>();

        BackupNetwork.SetSdkKey(key!);
        BackupNetwork.Initialize();
        BackupNetwork.SetEventReceiver(heard.Add);
        BackupNetwork.PreloadInterstitial();
        yard.Advance(1.1f);

        Assert.False(BackupNetwork.isKeyAccepted);
        Assert.False(BackupNetwork.IsInterstitialPreloaded());
        Assert.Equal(["INTERSTITIAL_NOT_LOADED|no usable SDK key"], heard);
        Assert.Contains(yard.Log, line => line.Contains("SDK key was refused"));
        // The log may say that a key was refused but must not repeat it; a null or empty key has
        // no text to look for.
        if (!string.IsNullOrEmpty(key)) Assert.DoesNotContain(yard.Log, line => line.Contains(key));
    }

    [Fact]
    public void A_usable_key_is_accepted_without_being_logged_and_the_network_fills()
    {
        using var yard = new SdksYard();
        BackupNetwork.SetSdkKey(Usable);
        BackupNetwork.PreloadInterstitial();   // before initialization: nothing to fill yet
        yard.Advance(1.1f);
        Assert.False(BackupNetwork.IsInterstitialPreloaded());

        // The preload made earlier does not count, so it is asked for again after initialization.
        BackupNetwork.Initialize();
        BackupNetwork.PreloadInterstitial();
        yard.Advance(1.1f);

        Assert.True(BackupNetwork.isKeyAccepted);
        Assert.True(BackupNetwork.IsInterstitialPreloaded());
        Assert.DoesNotContain(yard.Log, line => line.Contains(Usable));
    }
}
