/*
 * Runs the menu's promotion card from an empty cache and checks the files saved, the card shown
 * and the store address opened by a click. Each test sets a descriptor through PromoRun, starts
 * the game and waits for the downloads to end; one then reloads the menu in the same game, where
 * the log and the server's counts run on. The app is picked at random, so expectations are worked
 * out from the handler's own pick.
 */
using Tovrin.Engine;
using Tovrin.Game.Services;

namespace Tovrin.Game.Tests.Promo;

/// <summary>The card on a device with no cache yet, on a later visit of the menu in the same run, and with nothing or only itself to promote.</summary>
public sealed class PromoFirstRunTests : IDisposable
{
    // Ids that must be escaped to stay one query value of the store address.
    private static readonly string[] Ids = ["com.studio.racer&ref=menu", "com.studio.sky puzzle", "com.studio.moon#drop"];

    private readonly PromoRun run = new();

    [Fact]
    public void A_first_run_caches_the_descriptor_and_every_icon_shows_a_random_app_and_checks_no_more()
    {
        var (descriptor, icons) = run.Publish(1, "v1", 10, Ids);
        run.Start();

        Assert.Equal(descriptor, run.DescriptorText);
        for (int i = 0; i < icons.Length; i++)
        {
            Assert.Equal(icons[i], File.ReadAllBytes(run.IconFile(i)));
            Assert.Equal(1, run.Server.Hits($"/v1/icon{i}.png"));
        }
        var handler = run.Handler;
        Assert.Equal((1, 3), (handler._currentDesc!.Version, handler._currentDesc.AppsCount));
        int picked = handler.randomNumberofApps;
        Assert.Equal(Ids[picked], handler.id);
        Assert.True(run.Find("PromoWindow").activeInHierarchy);
        // Icon i was published with width 10 + i, so the width on the card tells whose icon it is:
        // app 2 shows 12.
        Assert.Equal(10 + picked, run.ShownIconWidth);
        Assert.Equal($"App {picked} {Ids[picked]}", run.Find("PromoTitle").GetComponent<Engine.UI.Text>()!.text);
        Assert.Equal(
            ["SelfCrossPromo: data path: " + run.DescriptorFile, "SelfCrossPromo: Descriptor downloaded", "SelfCrossPromo: First time file load"],
            run.PromoLog);

        // Three more seconds of game time must bring no second request for the descriptor.
        run.Game.Advance(3f);
        Assert.Equal(1, run.Server.Hits(PromoRun.DescriptorPath));
        var opened = Assert.Single(run.ClickPlay());
        Assert.Equal(StoreLinks.StorePage(Ids[picked]), opened);
        // Cuts off the leading ?id= and unescapes the rest, which must give back the whole id. An
        // unescaped # in com.studio.moon#drop would end the query at moon and leave #drop as the
        // fragment.
        Assert.Equal(Ids[picked], Uri.UnescapeDataString(new Uri(opened).Query["?id=".Length..]));
        Assert.Empty(new Uri(opened).Fragment);
    }

    [Fact]
    public void Entering_the_menu_again_in_the_same_run_shows_the_cache_without_a_download_and_with_one_store_link()
    {
        run.Publish(1, "v1", 10, Ids);
        run.Start();
        // The log runs on across the reload, so its length here separates the second visit's lines
        // from the first's.
        int logged = run.Game.Log.Count;

        run.Reenter();
        Assert.Equal(1, run.Server.Hits(PromoRun.DescriptorPath));
        Assert.All(Enumerable.Range(0, Ids.Length), i => Assert.Equal(1, run.Server.Hits($"/v1/icon{i}.png")));
        Assert.True(run.Find("PromoWindow").activeInHierarchy);
        Assert.Equal(10 + run.Handler.randomNumberofApps, run.ShownIconWidth);
        Assert.Equal(1, run.PlayButton.onClick.ListenerCount);
        Assert.Equal(["SelfCrossPromo: data path: " + run.DescriptorFile], run.Game.Log.Skip(logged).Where(l => l.StartsWith("SelfCrossPromo:")));
        Assert.Equal([StoreLinks.StorePage(run.Handler.id)], run.ClickPlay());
    }

    [Fact]
    public void The_game_itself_picked_hides_the_icon_but_the_button_still_opens_its_store_page()
    {
        var own = new DeviceState().ApplicationIdentifier;
        // With one app in the list the random pick can only fall on the game itself.
        run.Publish(1, "v1", 10, own);
        run.Start();

        Assert.Equal(own, run.Handler.id);
        Assert.True(run.Find("PromoWindow").activeInHierarchy);
        Assert.False(run.Find("PromoImage").activeSelf);
        Assert.Equal([StoreLinks.StorePage(own)], run.ClickPlay());
    }

    [Fact]
    public void An_empty_list_keeps_the_card_hidden_and_the_button_without_an_action()
    {
        run.Server.Serve(PromoRun.DescriptorPath, run.Descriptor(1, "v1"));
        run.Start();

        // An empty list is a valid descriptor: it is parsed and cached with a count of 0, unlike
        // one that fails to parse.
        Assert.Equal(0, run.Handler._currentDesc!.AppsCount);
        Assert.False(run.Find("PromoWindow").activeSelf);
        Assert.False(run.Find("PromoImage").activeSelf);
        Assert.Equal(0, run.PlayButton.onClick.ListenerCount);
        Assert.True(File.Exists(run.DescriptorFile));
    }

    public void Dispose() => run.Dispose();
}
