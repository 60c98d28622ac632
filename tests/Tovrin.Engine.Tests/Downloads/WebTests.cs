/*
 * Runs Web.Get against a LocalWebServer whose paths the constructor sets up afresh for each test.
 * Downloads that go out to an address pass through Finished, which waits for isDone before the
 * request's fields are read. A failure is expected as text in error, not as a throw, and Dispose
 * stops the server after each test.
 */
using System.Text;

namespace Tovrin.Engine.Tests.Downloads;

/// <summary>Downloads: a good answer, and every way one can go wrong ending as an error, never an exception.</summary>
public sealed class WebTests : IDisposable
{
    private readonly LocalWebServer server = new();

    public WebTests()
    {
        server.Serve("hello", "Привет, Tovrin");
        // The 3 s delay outlasts the 0.5 s timeout of the "slow" case, so the client gives up
        // first.
        server.Serve("slow", Encoding.UTF8.GetBytes("late"), delay: TimeSpan.FromSeconds(3));
        // 5000 bytes exceed the 1024 that the failure cases allow. This answer states its length
        // up front; the chunked one below does not, so there the limit has to be noticed while the
        // body arrives.
        server.Serve("big", new byte[5000]);
        server.Serve("big-chunked", new byte[5000], chunked: true);
    }

    [Fact]
    public void A_good_answer_arrives_as_text_and_bytes()
    {
        var request = Finished(Web.Get(server.BaseUrl + "hello"));

        Assert.Null(request.error);
        Assert.Equal(200, request.statusCode);
        Assert.Equal("Привет, Tovrin", request.text);
    }

    [Theory]
    [InlineData("missing", 5f, 1024, "HTTP 404")]
    [InlineData("slow", 0.5f, 1024, "no answer within 0.5 s")]
    [InlineData("big", 5f, 1024, "larger than 1024 bytes")]
    [InlineData("big-chunked", 5f, 1024, "larger than 1024 bytes")]
    public void A_failed_download_ends_with_an_error_text(string path, float timeout, long maxBytes, string expected)
    {
        var request = Finished(Web.Get(server.BaseUrl + path, timeout, maxBytes));

        Assert.NotNull(request.error);
        Assert.Contains(expected, request.error);
        Assert.Empty(request.bytes);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("not an address")]
    public void Only_http_and_https_addresses_are_fetched(string url)
    {
        var request = Web.Get(url);

        // There is no wait here: a refused address is already done when Get returns.
        Assert.True(request.isDone);
        Assert.Contains("not an http or https address", request.error);
    }

    [Fact]
    public void Nothing_listening_is_an_error_too()
    {
        // Starting and disposing a server yields a local address whose port has just been given
        // up, so the request finds no listener.
        var unused = new LocalWebServer();
        var url = unused.BaseUrl + "hello";
        unused.Dispose();

        var request = Finished(Web.Get(url, 5f));

        Assert.NotNull(request.error);
        Assert.Equal(0, request.statusCode);
    }

    private static WebRequest Finished(WebRequest request)
    {
        Assert.True(SpinWait.SpinUntil(() => request.isDone, TimeSpan.FromSeconds(20)), "the download never finished");
        return request;
    }

    public void Dispose() => server.Dispose();
}
