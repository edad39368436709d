/*
 * Checks how the data directory is picked and which folders follow from it. ResolveDataDirectory
 * is given its environment lookup and home folder as arguments, so the precedence cases need no
 * real variables, while the layout test reads the paths that TempFolders configures.
 */
using Engine.Storage;
using Engine.Tests.TestSupport;
using Xunit;

namespace Engine.Tests.Storage;

public class AppPathsTests
{
    /// <summary>
    /// The rows go down the precedence one source at a time. In the fourth, an empty variable
    /// counts as unset and a relative XDG path is passed over, which leaves the folder under the
    /// home directory.
    /// </summary>
    [Theory]
    [InlineData("/given", "/env", "/xdg", "/given")]
    [InlineData(null, "/env", "/xdg", "/env")]
    [InlineData(null, null, "/xdg", "/xdg/longshot")]
    [InlineData(null, "", "relative/xdg", "/home/p/.local/share/longshot")]
    [InlineData(null, null, null, "/home/p/.local/share/longshot")]
    public void The_data_directory_is_chosen_by_precedence(string? given, string? variable, string? xdg, string expected)
    {
        var environment = new Dictionary<string, string?> { ["LONGSHOT_DATA_DIR"] = variable, ["XDG_DATA_HOME"] = xdg };
        Assert.Equal(expected, AppPaths.ResolveDataDirectory(given, name => environment.GetValueOrDefault(name), "/home/p"));
    }

    [Fact]
    public void Configure_lays_out_the_folders_under_the_data_directory()
    {
        using var folders = new TempFolders();

        Assert.Equal(folders.DataDirectory, AppPaths.PersistentDataPath);
        Assert.True(Directory.Exists(AppPaths.FilesDirectory));
        Assert.True(Directory.Exists(AppPaths.TemporaryCachePath));
        Assert.True(Directory.Exists(AppPaths.ContentCachePath));
        Assert.Equal(AppPaths.FilesDirectory, Path.GetDirectoryName(AppPaths.ContentCachePath));
        Assert.Equal(Path.Combine(folders.ContentRoot, "StreamingAssets"), AppPaths.StreamingAssetsPath);
        Assert.Equal(new Uri(AppPaths.StreamingAssetsPath).AbsoluteUri, AppPaths.StreamingAssetsUrl);
        Assert.StartsWith("file:///", AppPaths.StreamingAssetsUrl);
    }
}
