namespace Engine.Storage;

/// <summary>The folders one host was configured with (see <see cref="AppPaths"/>).</summary>
internal sealed class HostPaths
{
    public string? DataDirectory { get; set; }

    public string? ContentRoot { get; set; }
}
