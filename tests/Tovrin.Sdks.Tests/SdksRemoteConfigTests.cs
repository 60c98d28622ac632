/*
 * Checks how RemoteConfig takes its settings from a file, from a web server or from the cached
 * copy in the data folder. Each SdksYard points SdkData.Folder at a fresh folder, so no cache is
 * left over from another test. A file is read within Load itself, while a server's answer needs
 * frames to run, which Wait supplies.
 */
using Tovrin.Engine.Tests.Downloads;
using Tovrin.Sdks.RemoteSettings;

namespace Tovrin.Sdks.Tests;

public sealed class SdksRemoteConfigTests
{
    [Fact]
    public void Settings_from_a_file_are_taken_cached_and_read_back_by_the_next_run()
    {
        string cache;
        using (var yard = new SdksYard())
        {
            System.IO.File.WriteAllText(yard.File("remote.json"), """{ "AdsStatus": false, "Other": 3 }""");
            Assert.True(RemoteConfig.GetBool("AdsStatus", true));

            RemoteConfig.Load(yard.File("remote.json"));

            Assert.True(RemoteConfig.isLoaded);
            Assert.False(RemoteConfig.GetBool("AdsStatus", true));
            Assert.True(RemoteConfig.GetBool("Other", true));   // not a true or false: the default
            // The cache is read while the yard still exists, because disposing it deletes the
            // folder. The next yard has a folder of its own, so the text is carried over by hand.
            cache = System.IO.File.ReadAllText(yard.File(RemoteConfig.CacheFileName));
        }
        using (var next = new SdksYard())
        {
            System.IO.File.WriteAllText(next.File(RemoteConfig.CacheFileName), cache);
            // With null there is no source to load from, so the false below can only come from the
            // cache.
            RemoteConfig.Load(null);
            Assert.True(RemoteConfig.isLoaded);
            Assert.False(RemoteConfig.GetBool("AdsStatus", true));
        }
    }

    [Fact]
    public void Settings_come_from_a_server_and_a_bad_answer_leaves_the_last_good_ones()
    {
        using var yard = new SdksYard();
        using var server = new LocalWebServer();
        var address = server.Url("settings.json");
        server.Serve("settings.json", """{ "AdsStatus": false }""");

        RemoteConfig.Load(address);
        Assert.True(Wait(yard, () => RemoteConfig.isLoaded));
        Assert.False(RemoteConfig.GetBool("AdsStatus", true));

        // The answers fail in three ways: not JSON, JSON that is not an object, and an error
        // status. The last body says true, so taking it by mistake would change the value read
        // below.
        foreach (var (status, body) in new[] { (200, "<html>oops</html>"), (200, "[true]"), (500, """{ "AdsStatus": true }""") })
        {
            server.Serve("settings.json", body, status);
            RemoteConfig.Load(address);
            // isLoaded is already true from the first answer, so the end of the fetch is awaited
            // instead.
            Assert.True(Wait(yard, () => !RemoteConfig.isFetching));
            Assert.False(RemoteConfig.GetBool("AdsStatus", true));
            Assert.Contains("false", System.IO.File.ReadAllText(yard.File(RemoteConfig.CacheFileName)));
        }
        Assert.Contains(yard.Log, line => line.Contains("did not answer with valid JSON"));
        Assert.Contains(yard.Log, line => line.Contains("did not answer with a JSON object"));
        Assert.Contains(yard.Log, line => line.Contains("HTTP 500"));
    }

    [Fact]
    public void A_file_that_cannot_be_read_keeps_the_defaults()
    {
        using var yard = new SdksYard();
        RemoteConfig.Load(yard.File("missing.json"));
        Assert.False(RemoteConfig.isLoaded);
        Assert.True(RemoteConfig.GetBool("AdsStatus", true));
        Assert.Contains(yard.Log, line => line.Contains("could not read"));
    }

    // A download finishes on a worker: frames run, with a short real pause between them, until it is taken.
    private static bool Wait(SdksYard yard, Func<bool> done)
    {
        // At most 1000 frames with 5 ms pauses, so an answer that never comes fails the test after
        // some seconds instead of hanging it.
        for (int i = 0; i < 1000 && !done(); i++)
        {
            yard.Frame();
            Thread.Sleep(5);
        }
        return done();
    }
}
