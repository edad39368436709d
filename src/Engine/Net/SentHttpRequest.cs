namespace Engine.Net;

/// <summary>What a <see cref="ScriptedHttpClient"/> was asked to send.</summary>
public sealed record SentHttpRequest(
    string Method,
    string Url,
    IReadOnlyDictionary<string, string> Form,
    IReadOnlyDictionary<string, string> Headers)
{
    /// <summary>The raw body of a request sent with one; empty for gets and forms.</summary>
    public byte[] Body { get; init; } = [];

    /// <summary>The raw body as UTF-8 text.</summary>
    public string BodyText => System.Text.Encoding.UTF8.GetString(Body);
}
