namespace Engine.Net;

/// <summary>Starts HTTP transfers; the returned request is polled until it is done.</summary>
public interface IHttpClient
{
    HttpRequest Get(string url, IReadOnlyDictionary<string, string>? headers = null);

    /// <summary>Posts the fields as an URL-encoded form.</summary>
    HttpRequest Post(string url, IReadOnlyDictionary<string, string> form,
        IReadOnlyDictionary<string, string>? headers = null);

    /// <summary>Sends any method with a raw body (none when null), for services that take JSON rather than forms.</summary>
    HttpRequest Send(string method, string url, byte[]? body, IReadOnlyDictionary<string, string>? headers = null);
}
