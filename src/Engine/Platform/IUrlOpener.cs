namespace Engine.Platform;

/// <summary>Opens a web page in the system browser.</summary>
public interface IUrlOpener
{
    void OpenUrl(string url);
}
