using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tovrin.Engine.Tests.Downloads;

/// <summary>A small web server on 127.0.0.1 for download tests, answering each path its own way.</summary>
public sealed class LocalWebServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Task loop;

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
            _ = Task.Run(() => Answer(context));
        }
    }

    private static async Task Answer(HttpListenerContext context)
    {
        var response = context.Response;
        try
        {
            switch (context.Request.Url!.AbsolutePath)
            {
                case "/hello":
                    await Write(response, Encoding.UTF8.GetBytes("Привет, Tovrin"), chunked: false);
                    break;
                case "/missing":
                    response.StatusCode = 404;
                    response.Close();
                    break;
                case "/slow":
                    await Task.Delay(3000);
                    await Write(response, Encoding.UTF8.GetBytes("late"), chunked: false);
                    break;
                case "/big":
                    await Write(response, new byte[5000], chunked: false);
                    break;
                case "/big-chunked":
                    await Write(response, new byte[5000], chunked: true);
                    break;
            }
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException)
        {
            // The client gave up first; nothing to tell it.
        }
    }

    private static async Task Write(HttpListenerResponse response, byte[] body, bool chunked)
    {
        response.SendChunked = chunked;
        if (!chunked) response.ContentLength64 = body.Length;
        await response.OutputStream.WriteAsync(body);
        response.Close();
    }

    public void Dispose()
    {
        listener.Stop();
        listener.Close();
        loop.Wait(TimeSpan.FromSeconds(5));
    }
}
