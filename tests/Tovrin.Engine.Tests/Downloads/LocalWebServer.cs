using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tovrin.Engine.Tests.Downloads;

/// <summary>
/// A small web server on 127.0.0.1 for tests that download: each path answers what the test set
/// (a 404 otherwise), and every request is counted.
/// </summary>
public sealed class LocalWebServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly ConcurrentDictionary<string, Answer> answers = new();
    private readonly ConcurrentDictionary<string, int> hits = new();
    private readonly Task loop;

    private readonly record struct Answer(byte[] Body, int Status, bool Chunked, TimeSpan Delay);

    public LocalWebServer()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseUrl = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(BaseUrl);
        listener.Start();
        loop = Task.Run(Serve);
    }

    public string BaseUrl { get; }

    public string Url(string path) => BaseUrl + path.TrimStart('/');

    /// <summary>
    /// Answers <paramref name="path"/> with <paramref name="body"/> after <paramref name="delay"/>; a chunked
    /// answer carries no length up front. Setting a path again changes its answer from the next request on.
    /// </summary>
    public void Serve(string path, byte[] body, int status = 200, bool chunked = false, TimeSpan delay = default) =>
        answers["/" + path.TrimStart('/')] = new Answer(body, status, chunked, delay);

    public void Serve(string path, string text, int status = 200) => Serve(path, Encoding.UTF8.GetBytes(text), status);

    /// <summary>How many requests asked for <paramref name="path"/>.</summary>
    public int Hits(string path) => hits.GetValueOrDefault("/" + path.TrimStart('/'));

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            // Stopped while waiting, or (InvalidOperationException) stopped just before the wait began.
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            _ = Task.Run(() => Reply(context));
        }
    }

    private async Task Reply(HttpListenerContext context)
    {
        var path = context.Request.Url!.AbsolutePath;
        hits.AddOrUpdate(path, 1, (_, n) => n + 1);
        var response = context.Response;
        try
        {
            if (!answers.TryGetValue(path, out var answer)) answer = new Answer([], 404, false, TimeSpan.Zero);
            if (answer.Delay > TimeSpan.Zero) await Task.Delay(answer.Delay);
            response.StatusCode = answer.Status;
            response.SendChunked = answer.Chunked;
            if (!answer.Chunked) response.ContentLength64 = answer.Body.Length;
            await response.OutputStream.WriteAsync(answer.Body);
            response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException)
        {
            // The client gave up first (too slow, or too big for it); nothing to tell it.
        }
    }

    public void Dispose()
    {
        listener.Stop();
        listener.Close();
        loop.Wait(TimeSpan.FromSeconds(5));
    }
}
