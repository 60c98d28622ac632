/*
 * Fetches a web address into memory and reports through the WebRequest that Get hands back. Get
 * checks the address and starts Download without waiting for it; Download sends the request,
 * checks the status and the stated size, and reads the body through ReadLimited. Fail or Succeed
 * then marks the request done, which is what callers poll for. The downloads share one HttpClient.
 */
namespace Tovrin.Engine;

/// <summary>
/// Downloads over http and https, off the main thread, with a time limit and a size limit. A
/// failure never throws into the game: it ends the request with an error text.
/// </summary>
public static class Web
{
    public const float DefaultTimeoutSeconds = 10f;
    public const long DefaultMaxBytes = 8 * 1024 * 1024;

    private static readonly HttpClient client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = true,
        MaxAutomaticRedirections = 5,
        ConnectTimeout = TimeSpan.FromSeconds(DefaultTimeoutSeconds),
    })
    {
        // The client's own limit is off because each download brings its own through a
        // cancellation token, which covers reading the body as well.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>Starts downloading <paramref name="url"/>; the result arrives in the returned request.</summary>
    public static WebRequest Get(string url, float timeoutSeconds = DefaultTimeoutSeconds, long maxBytes = DefaultMaxBytes)
    {
        var request = new WebRequest(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            request.Fail(0, $"'{url}' is not an http or https address");
            return request;
        }
        // The time limit is at least 0.1 s, and a negative size limit becomes 0, which lets only
        // an empty body through.
        _ = Download(request, uri, TimeSpan.FromSeconds(Math.Max(0.1f, timeoutSeconds)), Math.Max(0, maxBytes));
        return request;
    }

    private static async Task Download(WebRequest request, Uri uri, TimeSpan timeout, long maxBytes)
    {
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
            {
                request.Fail(status, $"HTTP {status} {response.ReasonPhrase}");
                return;
            }
            // ContentLength is null when the server does not state it; the comparison is then
            // false and ReadLimited enforces the limit while reading.
            if (response.Content.Headers.ContentLength > maxBytes)
            {
                request.Fail(status, $"the answer is larger than {maxBytes} bytes");
                return;
            }
            await using var body = await response.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
            var bytes = await ReadLimited(body, maxBytes, cancel.Token).ConfigureAwait(false);
            if (bytes == null) request.Fail(status, $"the answer is larger than {maxBytes} bytes");
            else request.Succeed(status, bytes);
        }
        catch (OperationCanceledException)
        {
            // The status is 0 even when the headers had arrived before the time ran out.
            request.Fail(0, $"no answer within {timeout.TotalSeconds:0.#} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            request.Fail(0, e.Message);
        }
    }

    private static async Task<byte[]?> ReadLimited(Stream body, long maxBytes, CancellationToken cancel)
    {
        using var memory = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = await body.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
        {
            // Checked before the block is stored, so no more than maxBytes is kept; a body of
            // exactly maxBytes passes.
            if (memory.Length + read > maxBytes) return null;
            memory.Write(buffer, 0, read);
        }
        return memory.ToArray();
    }
}
