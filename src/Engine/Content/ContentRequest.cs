using Engine.Net;

namespace Engine.Content;

/// <summary>
/// One load-or-download from the content cache, polled each frame on the main thread. A download
/// is checked, written to the cache and opened when the poll first sees it done; an answer
/// that fails its check is deleted and ends with no error and no archive.
/// </summary>
public sealed class ContentRequest : IDisposable
{
    private readonly HttpRequest? _http;
    private readonly Func<HttpRequest, (ContentArchive? Archive, string? Error)>? _finish;
    private bool _finished;
    private bool _disposed;

    internal ContentRequest(HttpRequest http, Func<HttpRequest, (ContentArchive?, string?)> finish)
    {
        _http = http;
        _finish = finish;
    }

    private ContentRequest()
    {
    }

    internal static ContentRequest Completed(ContentArchive? archive, string? error) =>
        new() { Archive = archive, Error = error, _finished = true };

    public bool IsDone
    {
        get
        {
            Poll();
            return _finished;
        }
    }

    public float Progress => _finished ? 1f : _http?.Progress ?? 0f;

    /// <summary>Null when the transfer went through; otherwise what went wrong.</summary>
    public string? Error { get; private set; }

    /// <summary>The opened archive; null until done, and when the content failed its check.</summary>
    public ContentArchive? Archive { get; private set; }

    /// <summary>Whether the request was abandoned.</summary>
    public bool IsDisposed => _disposed;

    /// <summary>Abandons the request: an answer arriving later is not written to the cache.</summary>
    public void Dispose() => _disposed = true;

    private void Poll()
    {
        if (_finished || _disposed || _http is null || !_http.IsDone) return;
        _finished = true;
        (Archive, Error) = _finish!(_http);
    }
}
