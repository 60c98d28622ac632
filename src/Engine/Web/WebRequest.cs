namespace Tovrin.Engine;

/// <summary>
/// A download in flight. A worker fills it in; game code polls <see cref="isDone"/> once a frame
/// (for example in a sequence, <c>yield return Wait.Until(() =&gt; request.isDone)</c>) and then
/// reads the result or the error.
/// </summary>
public sealed class WebRequest
{
    private volatile bool done;

    internal WebRequest(string url) => this.url = url;

    public string url { get; }

    /// <summary>True once the download has finished, well or badly.</summary>
    public bool isDone => done;

    /// <summary>What went wrong, or null after a good download.</summary>
    public string? error { get; private set; }

    /// <summary>The HTTP status code, or 0 when no answer came.</summary>
    public int statusCode { get; private set; }

    public byte[] bytes { get; private set; } = [];

    /// <summary>The body read as UTF-8.</summary>
    public string text => System.Text.Encoding.UTF8.GetString(bytes);

    internal void Succeed(int status, byte[] body)
    {
        statusCode = status;
        bytes = body;
        done = true;
    }

    internal void Fail(int status, string message)
    {
        statusCode = status;
        error = message;
        done = true;
    }
}
