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
    private readonly Func<(ContentArchive? Archive, string? Error)>? _arrive;
    private readonly double _startedAt;
    private readonly double _seconds;
    private bool _finished;
    private bool _disposed;

    internal ContentRequest(HttpRequest http, Func<HttpRequest, (ContentArchive?, string?)> finish)
    {
        _http = http;
        _finish = finish;
    }

    // A local copy that takes its time to arrive, as a download would: it is read once the time is up.
    internal ContentRequest(double seconds, Func<(ContentArchive?, string?)> arrive)
    {
        _arrive = arrive;
        _seconds = seconds;
        _startedAt = Time.RealtimeSinceStartupAsDouble;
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

    public float Progress => _finished ? 1f : _arrive is not null ? (float)Math.Clamp(Elapsed / _seconds, 0d, 1d) : _http?.Progress ?? 0f;

    private double Elapsed => Time.RealtimeSinceStartupAsDouble - _startedAt;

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
        if (_finished || _disposed) return;
        if (_arrive is not null)
        {
            if (Elapsed < _seconds) return;
            _finished = true;
            (Archive, Error) = _arrive();
            return;
        }
        if (_http is null || !_http.IsDone) return;
        _finished = true;
        (Archive, Error) = _finish!(_http);
    }
}
