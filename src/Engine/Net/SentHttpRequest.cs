namespace Engine.Net;

/// <summary>What a <see cref="ScriptedHttpClient"/> was asked to send.</summary>
public sealed record SentHttpRequest(
    string Method,
    string Url,
    IReadOnlyDictionary<string, string> Form,
    IReadOnlyDictionary<string, string> Headers);
