using System.Text;

namespace Engine.Net;

/// <summary>
/// A stand-in for tests: answers come from replies set up by address and are ready
/// at once; every request is recorded. An address without a reply fails as an
/// unreachable host would.
/// </summary>
public sealed class ScriptedHttpClient : IHttpClient
{
    private readonly Dictionary<string, (int Status, byte[] Body, string? Error)> _replies = new(StringComparer.Ordinal);
    private readonly List<SentHttpRequest> _sent = [];

    public IReadOnlyList<SentHttpRequest> Sent => _sent;

    public void Reply(string url, string text, int statusCode = 200) => Reply(url, Encoding.UTF8.GetBytes(text), statusCode);

    public void Reply(string url, byte[] body, int statusCode = 200) =>
        _replies[url] = (statusCode, body,
            statusCode is >= 200 and < 300 ? null : HttpRequest.StatusError(statusCode, null));

    /// <summary>Makes the address fail with a transport error and no status.</summary>
    public void Fail(string url, string error) => _replies[url] = (0, [], error);

    public HttpRequest Get(string url, IReadOnlyDictionary<string, string>? headers = null) =>
        Answer("GET", url, new Dictionary<string, string>(), headers);

    public HttpRequest Post(string url, IReadOnlyDictionary<string, string> form,
        IReadOnlyDictionary<string, string>? headers = null) =>
        Answer("POST", url, form, headers);

    public HttpRequest Send(string method, string url, byte[]? body, IReadOnlyDictionary<string, string>? headers = null) =>
        Answer(method, url, new Dictionary<string, string>(), headers, body);

    private HttpRequest Answer(string method, string url, IReadOnlyDictionary<string, string> form,
        IReadOnlyDictionary<string, string>? headers, byte[]? body = null)
    {
        _sent.Add(new SentHttpRequest(method, url, new Dictionary<string, string>(form),
            new Dictionary<string, string>(headers ?? new Dictionary<string, string>()))
        { Body = body ?? [] });
        var request = new HttpRequest(url);
        if (_replies.TryGetValue(url, out var reply)) request.Complete(reply.Status, reply.Body, reply.Error);
        else request.Complete(0, [], $"Cannot resolve destination host: {url}");
        return request;
    }
}
