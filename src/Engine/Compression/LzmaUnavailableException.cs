namespace Engine.Compression;

/// <summary>The LZMA library could not be loaded; the message names the package that provides it.</summary>
public sealed class LzmaUnavailableException : Exception
{
    public LzmaUnavailableException(string libraryName, Exception inner)
        : base($"The LZMA library \"{libraryName}\" cannot be loaded ({inner.Message}). Install the package liblzma5.", inner)
    {
    }
}
