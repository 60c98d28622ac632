/*
 * Feeds the promotion card broken descriptors, broken or oversized icons and a damaged cache file,
 * and checks what is left on disk, on screen and in the log. A test sets the server's answers
 * through PromoRun and starts the game; many then change an answer and restart on the same data
 * folder, so that the second start finds the first one's cache. An answer that replaces a
 * published one has to be set after Publish, which sets that path itself. The log read back
 * belongs to the latest start.
 */
using System.Text;
using Tovrin.Game.Services;

namespace Tovrin.Game.Tests.Promo;

/// <summary>What the promotion does with bad answers and a damaged cache: a log line, the cache as it was, and no crash.</summary>
public sealed class PromoFailureTests : IDisposable
{
    private const string ParseError = "SelfCrossPromo: Json parse error";

    private static readonly string[] Ids = ["com.studio.a", "com.studio.b", "com.studio.c"];

    /// <summary>
    /// xunit builds a new instance of the class for each test case, so every theory row gets its
    /// own data folder and server.
    /// </summary>
    private readonly PromoRun run = new();

    private static bool InOrder(string[] log, params string[] lines)
    {
        // Counts the expected prefixes met so far; other lines may stand between them, but the
        // order must hold. For the lines A, B the log A, X, B ends at 2 and passes, while B, A
        // ends at 1 and fails.
        int at = 0;
        foreach (var line in log)
            if (at < lines.Length && line.StartsWith(lines[at], StringComparison.Ordinal)) at++;
        return at == lines.Length;
    }

    [Theory]
    [InlineData("not json at all", false)]
    [InlineData("""{"Version":2,"AppsList-Android":[{"AppTitle":"cut off""", false)]
    [InlineData("""{"Version":2,"AppsList-Android":[5]}""", false)]
    [InlineData("[1, 2]", true)]
    [InlineData("""{"Version":"two","AppsList-Android":[]}""", true)]
    [InlineData("""{"Version":2,"AppsList-Android":{"Id":"x"}}""", true)]
    public void A_descriptor_that_does_not_parse_is_refused_and_the_cache_stays_as_it_was(string answer, bool cached)
    {
        string? before = null;
        if (cached)
        {
            before = run.Publish(1, "v1", 10, Ids).Descriptor;
            run.Start();
            run.Server.Serve(PromoRun.DescriptorPath, answer);
            run.Restart();
        }
        else
        {
            run.Server.Serve(PromoRun.DescriptorPath, answer);
            run.Start();
        }

        Assert.True(InOrder(run.PromoLog, "SelfCrossPromo: Descriptor downloaded", ParseError, "SelfCrossPromo: Error parsing downloaded descriptor file"));
        Assert.Equal(before, File.Exists(run.DescriptorFile) ? run.DescriptorText : null);
        Assert.Equal(cached, run.Find("PromoWindow").activeSelf);
        Assert.Equal(cached ? 1 : 0, run.PlayButton.onClick.ListenerCount);
    }

    /// <summary>
    /// Each row holds the start of the expected log error and the icon's bytes; an empty body also
    /// tells the test to answer 404. Cutting 30 bytes removes the PNG's 12-byte end chunk and part
    /// of the chunk before it, whose stated length then passes the end of the data.
    /// </summary>
    public static TheoryData<string, byte[]> BadIcons => new()
    {
        { "HTTP 404", [] },
        { "the icon is not an image the game can show: not a PNG file", "<html>moved</html>"u8.ToArray() },
        { "the icon is not an image the game can show: a chunk runs past", PromoRun.Icon(9)[..^30] },
    };

    [Theory]
    [MemberData(nameof(BadIcons))]
    public void A_failed_icon_keeps_its_old_file_or_none_and_the_others_go_on(string error, byte[] badIcon)
    {
        var (_, first) = run.Publish(1, "v1", 10, Ids);
        run.Server.Serve("/v1/icon1.png", badIcon, status: badIcon.Length == 0 ? 404 : 200);
        run.Start();
        Assert.False(File.Exists(run.IconFile(1)));
        Assert.True(File.Exists(run.IconFile(0)) && File.Exists(run.IconFile(2)));
        Assert.True(InOrder(run.PromoLog, "SelfCrossPromo: WWW error: " + error, "SelfCrossPromo: Failded to load image"));
        Assert.True(run.Find("PromoWindow").activeSelf);
        // The pick is random: app 1 has no icon to show, while app 0 or 2 shows width 10 or 12.
        Assert.Equal(run.Handler.randomNumberofApps == 1 ? null : 10 + run.Handler.randomNumberofApps, run.ShownIconWidth);

        // The next start fetches the missing icon; the newer list after it fails on that icon again.
        run.Server.Serve("/v1/icon1.png", first[1]);
        var (_, second) = run.Publish(2, "v2", 20, Ids);
        run.Server.Serve("/v2/icon1.png", badIcon, status: badIcon.Length == 0 ? 404 : 200);
        run.Restart();
        // Icon 1 is the version 1 image, fetched from its old address; its failure under the new
        // list neither removes it nor keeps version 2 from being adopted.
        Assert.Equal([second[0], first[1], second[2]], Enumerable.Range(0, 3).Select(i => File.ReadAllBytes(run.IconFile(i))));
        Assert.Equal(2, run.Handler._currentDesc!.Version);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(1, true)]
    public void A_descriptor_over_one_megabyte_is_refused_with_the_cache_unchanged(int overLimit, bool chunked)
    {
        var before = run.Publish(1, "v1", 10, Ids).Descriptor;
        run.Start();
        var newer = run.Descriptor(2, "v1", Ids);
        // Trailing spaces are legal JSON, so only the size can cause a refusal. The text is plain
        // ASCII, one byte per character, so the body is exactly the limit plus overLimit: at 0 it
        // is accepted, at 1 refused.
        var padded = Encoding.UTF8.GetBytes(newer + new string(' ', (int)SelfCrossPromotionHandler.MaxDescriptorBytes + overLimit - newer.Length));
        run.Server.Serve(PromoRun.DescriptorPath, padded, chunked: chunked);

        run.Restart();
        bool refused = overLimit > 0;
        Assert.Equal(refused ? before : Encoding.UTF8.GetString(padded), run.DescriptorText);
        Assert.Equal(refused, run.PromoLog.Contains("SelfCrossPromo: WWW error: the answer is larger than 1048576 bytes"));
        Assert.Equal(refused ? 1 : 2, run.Handler._currentDesc!.Version);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(1, true)]
    public void An_icon_over_two_megabytes_is_refused_and_the_old_file_kept(int overLimit, bool chunked)
    {
        var (_, first) = run.Publish(1, "v1", 10, Ids);
        run.Start();
        run.Publish(2, "v2", 20, Ids);
        // Bytes after a PNG's end chunk are no part of the image, so a padded icon is still a good one.
        var big = PromoRun.Icon(30);
        big = [.. big, .. new byte[SelfCrossPromotionHandler.MaxIconBytes + overLimit - big.Length]];
        run.Server.Serve("/v2/icon0.png", big, chunked: chunked);

        run.Restart();
        bool refused = overLimit > 0;
        // At the limit the file is stored byte for byte, padding included; one byte more leaves
        // the version 1 icon in place.
        Assert.Equal(refused ? first[0] : big, File.ReadAllBytes(run.IconFile(0)));
        Assert.Equal(refused, InOrder(run.PromoLog, "SelfCrossPromo: WWW error: the answer is larger than 2097152 bytes", "SelfCrossPromo: Failded to load image"));
    }

    [Fact]
    public void A_descriptor_the_server_does_not_have_leaves_everything_as_it_was()
    {
        run.Server.Serve(PromoRun.DescriptorPath, [], status: 404);
        run.Start();
        Assert.Equal(["SelfCrossPromo: data path: " + run.DescriptorFile, "SelfCrossPromo: WWW error: HTTP 404 Not Found"], run.PromoLog);
        Assert.False(File.Exists(run.DescriptorFile));
        Assert.False(run.Find("PromoWindow").activeSelf);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"Version\":1,\"AppsList-Android\":[")]
    [InlineData("{\"Version\":1,\"AppsList-Android\":[null]}")]
    public void A_damaged_cache_shows_nothing_this_run_and_is_downloaded_afresh_on_the_next(string damaged)
    {
        Directory.CreateDirectory(run.CacheFolder);
        File.WriteAllText(run.DescriptorFile, damaged);
        // A good descriptor is on offer, so the zero hits below mean that the game did not ask.
        var (descriptor, _) = run.Publish(1, "v1", 10, Ids);

        run.Start();
        run.Game.Advance(2f);
        Assert.True(InOrder(run.PromoLog, ParseError, "SelfCrossPromo: desciptor is NULL"));
        Assert.Equal(0, run.Server.Hits(PromoRun.DescriptorPath));
        Assert.False(run.Find("PromoWindow").activeSelf);
        // The unreadable text is kept beside the cache under another name, and the next start
        // downloads as if nothing were cached.
        Assert.Equal(damaged, File.ReadAllText(run.DescriptorFile + ".damaged"));

        run.Restart();
        Assert.Equal(1, run.Server.Hits(PromoRun.DescriptorPath));
        Assert.Equal(descriptor, run.DescriptorText);
        Assert.True(run.Find("PromoWindow").activeSelf);
    }

    public void Dispose() => run.Dispose();
}
