/*
 * Checks what the second start of the game does with a cache left by the first. Each test
 * publishes version 1 and starts once, then changes the server's answer or the cache folder,
 * restarts, and compares files, request counts and the card. The server outlives the restart, so
 * its counts add up over both starts, while the log and the handler are those of the latest one.
 */
using Tovrin.Game.Services;

namespace Tovrin.Game.Tests.Promo;

/// <summary>Later runs: the cache shown at once, then this run's one check, which takes only a newer descriptor.</summary>
public sealed class PromoUpdateTests : IDisposable
{
    private readonly PromoRun run = new();

    private static string[] Ids(string prefix, int count) => Enumerable.Range(0, count).Select(i => $"com.studio.{prefix}{i}").ToArray();

    [Theory]
    [InlineData(3, 2)]
    [InlineData(3, 3)]
    [InlineData(2, 4)]
    public void A_newer_descriptor_drops_surplus_icons_fetches_every_icon_again_and_adds_a_second_link(int oldCount, int newCount)
    {
        var oldIds = Ids("old", oldCount);
        run.Publish(1, "v1", 10, oldIds);
        run.Start();
        // The new icons at the old addresses, so a forced download shows as a second request.
        var (descriptor, icons) = run.Publish(2, "v1", 20, Ids("new", newCount));

        // Does not wait for the downloads, so the checks before Settle see the card as the cache
        // alone fills it.
        run.Restart(settle: false);
        // Kept because the update replaces the handler's id, while the button goes on opening this
        // app too.
        var first = run.Handler.id;
        Assert.Equal(oldIds[run.Handler.randomNumberofApps], first);
        Assert.Equal(10 + run.Handler.randomNumberofApps, run.ShownIconWidth);
        run.Settle();

        Assert.Equal(descriptor, run.DescriptorText);
        // Runs over the longer list. From 3 apps to 2, icons 0 and 1 are requested twice and file
        // 2 must be gone; from 2 to 4, icons 0 and 1 are requested twice, icons 2 and 3 once.
        for (int i = 0; i < Math.Max(oldCount, newCount); i++)
        {
            if (i < newCount) Assert.Equal(icons[i], File.ReadAllBytes(run.IconFile(i)));
            else Assert.False(File.Exists(run.IconFile(i)), $"icon {i} outlived the list");
            if (i < newCount) Assert.Equal(i < oldCount ? 2 : 1, run.Server.Hits($"/v1/icon{i}.png"));
        }
        var handler = run.Handler;
        Assert.Equal(2, handler._currentDesc!.Version);
        Assert.Equal($"com.studio.new{handler.randomNumberofApps}", handler.id);
        Assert.Equal(20 + handler.randomNumberofApps, run.ShownIconWidth);
        Assert.Equal(2, run.PlayButton.onClick.ListenerCount);
        Assert.Equal([StoreLinks.StorePage(first), StoreLinks.StorePage(handler.id)], run.ClickPlay());
        Assert.DoesNotContain("SelfCrossPromo: First time file load", run.PromoLog);
    }

    /// <summary>
    /// The first string serves only as the message of a failed check. Against the cached version 1,
    /// versions 1 and 0 and a missing one are all turned down.
    /// </summary>
    public static TheoryData<string, string> NotNewer => new()
    {
        { "the same version with another list", """{"Version":1,"AppsList-Android":[{"AppTitle":"X","IconUrl":"http://127.0.0.1:9/x.png","Id":"x"}]}""" },
        { "no version at all", """{"AppsList-Android":[{"AppTitle":"X","IconUrl":"http://127.0.0.1:9/x.png","Id":"x"}]}""" },
        { "an older version", """{"Version":0,"AppsList-Android":[]}""" },
    };

    [Theory]
    [MemberData(nameof(NotNewer))]
    public void A_descriptor_that_is_not_newer_changes_nothing(string what, string second)
    {
        var (descriptor, icons) = run.Publish(1, "v1", 10, Ids("app", 2));
        run.Start();
        run.Server.Serve(PromoRun.DescriptorPath, second);

        run.Restart();
        // One request per start: the descriptor was fetched and then turned down, not skipped.
        Assert.Equal(2, run.Server.Hits(PromoRun.DescriptorPath));
        Assert.Equal(descriptor, run.DescriptorText);
        for (int i = 0; i < icons.Length; i++)
        {
            Assert.Equal(icons[i], File.ReadAllBytes(run.IconFile(i)));
            Assert.Equal(1, run.Server.Hits($"/v1/icon{i}.png"));
        }
        Assert.Equal(1, run.Handler._currentDesc!.Version);
        Assert.Equal(1, run.PlayButton.onClick.ListenerCount);
        Assert.Equal("SelfCrossPromo: Downloaded version is not new.", run.PromoLog[^1]);
        Assert.True(run.Find("PromoWindow").activeInHierarchy, what);
    }

    [Fact]
    public void Icons_missing_from_the_cache_are_fetched_before_the_cached_app_is_shown()
    {
        var (_, icons) = run.Publish(1, "v1", 10, Ids("app", 3));
        run.Start();
        File.Delete(run.IconFile(1));

        run.Restart();
        Assert.Equal(icons[1], File.ReadAllBytes(run.IconFile(1)));
        // Only the deleted icon is requested again; the unchanged descriptor gives no reason to
        // fetch the others.
        Assert.Equal([1, 2, 1], Enumerable.Range(0, 3).Select(i => run.Server.Hits($"/v1/icon{i}.png")));
        Assert.Equal(10 + run.Handler.randomNumberofApps, run.ShownIconWidth);
    }

    public void Dispose() => run.Dispose();
}
