using System.Text;

namespace Engine.Net;

/// <summary>
/// One transfer, polled by the game each frame. The transfer may finish on another
/// thread; everything here is safe to read from the main thread at any time.
/// </summary>
public sealed class HttpRequest
{
    private readonly object _gate = new();
    private float _progress;
    private bool _isDone;
    private int _statusCode;
    private string? _error;
    private byte[] _bytes = [];
    private string? _text;

    internal HttpRequest(string url) => Url = url;

    public string Url { get; }

    public bool IsDone
    {
        get { lock (_gate) return _isDone; }
    }

    /// <summary>How much of the answer has arrived, 0 to 1 (0 while its size is unknown).</summary>
    public float Progress
    {
        get { lock (_gate) return _progress; }
    }

    /// <summary>The HTTP status of the answer; 0 when none arrived.</summary>
    public int StatusCode
    {
        get { lock (_gate) return _statusCode; }
    }

    /// <summary>Null on success; otherwise what went wrong, with the status code when there was one.</summary>
    public string? Error
    {
        get { lock (_gate) return _error; }
    }

    /// <summary>The body; empty until the request is done.</summary>
    public byte[] Bytes
    {
        get { lock (_gate) return _bytes; }
    }

    /// <summary>The body as UTF-8 text; empty until the request is done.</summary>
    public string Text
    {
        get
        {
            lock (_gate)
            {
                if (!_isDone) return "";
                return _text ??= Encoding.UTF8.GetString(_bytes);
            }
        }
    }

    /// <summary>
    /// A request answered at once, for services that answer inside the game (stand-ins of a server);
    /// a status outside 200 to 299 carries its status error.
    /// </summary>
    public static HttpRequest Answered(string url, int statusCode, string text)
    {
        var request = new HttpRequest(url);
        request.Complete(statusCode, Encoding.UTF8.GetBytes(text), statusCode is >= 200 and < 300 ? null : StatusError(statusCode, null));
        return request;
    }

    internal void ReportProgress(float progress)
    {
        lock (_gate) _progress = Math.Clamp(progress, 0f, 1f);
    }

    internal void Complete(int statusCode, byte[] bytes, string? error)
    {
        lock (_gate)
        {
            _statusCode = statusCode;
            _bytes = bytes;
            _error = error;
            _progress = 1f;
            _isDone = true;
        }
    }

    internal static string StatusError(int statusCode, string? reason)
    {
        if (reason is null)
        {
            using var standard = new HttpResponseMessage((System.Net.HttpStatusCode)statusCode);
            reason = standard.ReasonPhrase;
        }
        return $"HTTP/1.1 {statusCode} {reason}".TrimEnd();
    }
}
