using System.Net;
using System.Net.Sockets;

namespace Engine.Tests.Content;

/// <summary>
/// A real HTTP server on this machine: it answers paths from a table, counts requests per path,
/// and keeps requests to stalled paths open until it is disposed.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    private readonly HashSet<string> _stalled = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _hits = new(StringComparer.Ordinal);
    private readonly object _gate = new();

    private const int MinimumPoolThreads = 64;

    public LoopbackServer()
    {
        // Tests run side by side on every core, many of them waiting; the server's answers and the
        // client's transfers come on pool threads, so the pool starts wide enough that an answer
        // never waits for it to grow (it adds a thread or two a second).
        ThreadPool.GetMinThreads(out var workers, out var ports);
        if (workers < MinimumPoolThreads) ThreadPool.SetMinThreads(MinimumPoolThreads, Math.Max(ports, MinimumPoolThreads));
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseUrl = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(BaseUrl);
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public string BaseUrl { get; }

    public void Serve(string path, byte[] body)
    {
        lock (_gate) _files[path] = body;
    }

    public void Stall(string path)
    {
        lock (_gate) _stalled.Add(path);
    }

    public int Hits(string path)
    {
        lock (_gate) return _hits.GetValueOrDefault(path);
    }

    public void Dispose() => _listener.Close();

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
                return;
            }
            var path = context.Request.Url!.AbsolutePath.TrimStart('/');
            byte[]? body;
            bool stalled;
            lock (_gate)
            {
                _hits[path] = _hits.GetValueOrDefault(path) + 1;
                stalled = _stalled.Contains(path);
                body = _files.GetValueOrDefault(path);
            }
            if (stalled) continue;
            context.Response.StatusCode = body is null ? 404 : 200;
            if (body is not null) await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        }
    }
}
