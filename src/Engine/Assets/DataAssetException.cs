namespace Engine.Assets;

/// <summary>Designer data that cannot be loaded; names the file and, when known, the place in it.</summary>
public sealed class DataAssetException : Exception
{
    public DataAssetException(string message, string? file = null, string? jsonPath = null, Exception? inner = null)
        : base(message, inner)
    {
        File = file;
        JsonPath = jsonPath;
    }

    public string? File { get; }

    public string? JsonPath { get; }
}
