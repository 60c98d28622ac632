/*
 * Serves preset answers over HTTP on the loopback address. The constructor finds a free port and
 * starts a background loop, which accepts requests one after another and hands each to a task of
 * its own; that task counts the path, looks up its answer and writes it. Callers set answers and
 * read counts from their own thread meanwhile, so both tables are concurrent. Dispose stops the
 * listener, which ends the loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tovrin.Game.Tests.Promo;

/// <summary>A web server on 127.0.0.1 for the promotion's tests: each path answers what the test set, and every request is counted.</summary>
public sealed class PromoServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly ConcurrentDictionary<string, (byte[] Body, int Status, bool Chunked)> answers = new();
    private readonly ConcurrentDictionary<string, int> hits = new();

    public PromoServer()
    {
        // Port 0 lets the system choose a free port; the probe must let go of it before the
        // listener can take it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseUrl = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(BaseUrl);
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string BaseUrl { get; }

    /// <summary>
    /// BaseUrl ends in a slash, so the path's own is dropped: /a.png does not become //a.png.
    /// </summary>
    public string Url(string path) => BaseUrl + path.TrimStart('/');

    /// <summary>Answers <paramref name="path"/> with <paramref name="body"/>; chunked answers carry no length up front.</summary>
    public void Serve(string path, byte[] body, int status = 200, bool chunked = false) => answers[path] = (body, status, chunked);

    public void Serve(string path, string text) => Serve(path, Encoding.UTF8.GetBytes(text));

    public int Hits(string path) => hits.GetValueOrDefault(path);

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                // Stopping the listener makes this pending call throw, and the catch below turns
                // that into the loop's end.
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        var path = context.Request.Url!.AbsolutePath;
        // Counted before the lookup, so a request answered with 404 counts as well.
        hits.AddOrUpdate(path, 1, (_, n) => n + 1);
        var response = context.Response;
        try
        {
            if (!answers.TryGetValue(path, out var answer)) answer = ([], 404, false);
            response.StatusCode = answer.Status;
            response.SendChunked = answer.Chunked;
            if (!answer.Chunked) response.ContentLength64 = answer.Body.Length;
            await response.OutputStream.WriteAsync(answer.Body);
            response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException)
        {
            // The game gave up on an answer that was too big; nothing to tell it.
        }
    }

    public void Dispose()
    {
        listener.Stop();
        listener.Close();
    }
}
