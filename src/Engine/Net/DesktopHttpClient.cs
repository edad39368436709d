/*
 * Get, Post and Send all funnel into Start, which checks the address, builds the message and hands
 * it to a pool thread. The caller gets an HttpRequest back at once and polls it. TransferAsync
 * reports progress into that same object and finally completes it, under the request's own lock,
 * so failures show up as its Error rather than as exceptions from the transfer.
 */
namespace Engine.Net;

/// <summary>Real transfers over System.Net.Http, run off the main thread.</summary>
public sealed class DesktopHttpClient : IHttpClient, IDisposable
{
    // This is the run's real network client: everything else goes through IHttpClient, which tests replace.
#pragma warning disable RS0030
    private readonly HttpClient _client;

    public DesktopHttpClient(HttpMessageHandler? handler = null)
    {
        _client = handler is null ? new HttpClient() : new HttpClient(handler);
    }
#pragma warning restore RS0030

    public HttpRequest Get(string url, IReadOnlyDictionary<string, string>? headers = null) =>
        Start(url, HttpMethod.Get, null, headers);

    public HttpRequest Post(string url, IReadOnlyDictionary<string, string> form,
        IReadOnlyDictionary<string, string>? headers = null) =>
        Start(url, HttpMethod.Post, new FormUrlEncodedContent(form), headers);

    public HttpRequest Send(string method, string url, byte[]? body, IReadOnlyDictionary<string, string>? headers = null) =>
        Start(url, new HttpMethod(method), body is null ? null : new ByteArrayContent(body), headers);

    /// <summary>
    /// Also disposes a handler passed to the constructor, because HttpClient owns its handler by
    /// default.
    /// </summary>
    public void Dispose() => _client.Dispose();

    private HttpRequest Start(string url, HttpMethod method, HttpContent? content,
        IReadOnlyDictionary<string, string>? headers)
    {
        var request = new HttpRequest(url);
        // Only web addresses go out; anything else fails like an unreachable host.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            // Completed before it is returned, so the caller sees IsDone immediately, with status
            // 0.
            request.Complete(0, [], $"Unsupported address: {url}");
            return request;
        }

        var message = new HttpRequestMessage(method, uri) { Content = content };
        foreach (var (name, value) in headers ?? new Dictionary<string, string>())
        {
            // HttpClient keeps body headers such as Content-Type apart and refuses them here, so
            // they go on the content instead; without a body they are dropped.
            if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content?.Headers.TryAddWithoutValidation(name, value);
        }
        _ = Task.Run(() => TransferAsync(message, request));
        return request;
    }

    private async Task TransferAsync(HttpRequestMessage message, HttpRequest request)
    {
        try
        {
            // Returning once the headers are in leaves the body to be read in chunks, which is
            // what makes progress possible.
            using (message)
#pragma warning disable RS0030 // the one real transfer, behind IHttpClient
            using (var response = await _client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead))
#pragma warning restore RS0030
            {
                var total = response.Content.Headers.ContentLength;
                using var body = new MemoryStream();
                await using (var stream = await response.Content.ReadAsStreamAsync())
                {
                    var chunk = new byte[64 * 1024];
                    int read;
                    while ((read = await stream.ReadAsync(chunk)) > 0)
                    {
                        body.Write(chunk, 0, read);
                        // With no Content-Length the total is null and the test is false, so
                        // progress stays 0 until Complete sets it to 1. Otherwise 65536 of 262144
                        // bytes reports 0.25.
                        if (total > 0) request.ReportProgress((float)body.Length / total.Value);
                    }
                }
                var status = (int)response.StatusCode;
                // An error status such as 404 still delivers its body, alongside the error text.
                request.Complete(status, body.ToArray(),
                    response.IsSuccessStatusCode ? null : HttpRequest.StatusError(status, response.ReasonPhrase));
            }
        }
        catch (Exception e)
        {
            // This runs on a worker: whatever went wrong must end the request, or its waiter never goes on.
            request.Complete(0, [], e is TaskCanceledException ? "Request timed out" : e.Message);
        }
    }
}
