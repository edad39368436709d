namespace Desktop.Tests;

/// <summary>Which folder a run started without --data-dir keeps its saves in.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly string _dataHome = Directory.CreateTempSubdirectory("longshot-home-").FullName;

    public void Dispose() => Directory.Delete(_dataHome, recursive: true);

    private string PlayersFolder => Path.Combine(_dataHome, "longshot");

    [Fact]
    public void The_game_started_at_its_boot_scene_saves_in_the_players_folder()
    {
        var (code, output) = LongshotProcess.RunAsPlayer(_dataHome, "--frames", "300");

        Assert.True(code == 0, output);
        Assert.True(File.Exists(Path.Combine(PlayersFolder, "preferences.json")), output);
    }

    // The hub check seeds a player a few contracts in and saves it as the run quits.
    [Fact]
    public void A_check_scene_that_seeds_a_profile_leaves_the_players_folder_untouched()
    {
        var (code, output) = LongshotProcess.RunAsPlayer(_dataHome, "--scene", "HubCheck", "--frames", "300");

        Assert.True(code == 0, output);
        Assert.False(Directory.Exists(PlayersFolder), output);
    }
}
