/*
 * Answers HTTP requests on a loopback port of its own, one at a time, with the status and bytes
 * the test's function returns. The constructor starts listening and leaves a background loop
 * running. The loop counts and records a request under the lock before it asks the function, so a
 * client that has its answer finds the request in Hits and Received. Dispose closes the listener,
 * which ends the loop.
 */
using System.Net;
using System.Net.Sockets;

namespace Game.Tests.Data;

/// <summary>
/// A real HTTP server on this machine whose answers come from a function of the path and the
/// number of the request to that path (from 1). It records what it was sent.
/// </summary>
internal sealed class ScriptedServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Func<string, int, (int Status, byte[] Body)> _answer;
    private readonly Dictionary<string, int> _hits = new(StringComparer.Ordinal);
    private readonly List<(string Path, string Body, string? Authorization)> _received = [];
    private readonly object _gate = new();

    public ScriptedServer(Func<string, int, (int Status, byte[] Body)> answer)
    {
        _answer = answer;
        // Port 0 makes the system pick an unused port; the probe has to release it before the
        // listener can bind the same number.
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

    public int Hits(string path)
    {
        lock (_gate) return _hits.GetValueOrDefault(path);
    }

    public List<(string Path, string Body, string? Authorization)> Received
    {
        get
        {
            // A copy, so the caller can walk it while the loop goes on adding.
            lock (_gate) return [.. _received];
        }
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
                // Closing the listener makes the pending wait throw one of these two, which is the
                // normal end of the loop.
                return;
            }
            // Paths are kept unescaped and without the leading slash or the query, so a request
            // for /a%20b is counted under "a b".
            var path = Uri.UnescapeDataString(context.Request.Url!.AbsolutePath.TrimStart('/'));
            using var reader = new StreamReader(context.Request.InputStream);
            var body = await reader.ReadToEndAsync();
            int hit;
            lock (_gate)
            {
                hit = _hits[path] = _hits.GetValueOrDefault(path) + 1;
                _received.Add((path, body, context.Request.Headers["Authorization"]));
            }
            var (status, answer) = _answer(path, hit);
            context.Response.StatusCode = status;
            await context.Response.OutputStream.WriteAsync(answer);
            context.Response.Close();
        }
    }
}
