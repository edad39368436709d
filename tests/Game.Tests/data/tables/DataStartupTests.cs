/*
 * Boots the game on a content folder that holds one refused asset file and checks that start-up
 * stops there, with neither an App instance nor loaded data left behind.
 */
using Engine;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Storage;
using Game.Tests.App.Boot;

namespace Game.Tests.Data;

public class DataStartupTests
{
    [Fact]
    public void A_bad_data_file_stops_start_up_naming_the_file()
    {
        DataAssets.Unload();
        var content = Path.Combine(Path.GetTempPath(), "longshot-content-" + Guid.NewGuid().ToString("N"));
        var bad = Path.Combine(content, "assets", "WeaponData", "Broken.json");
        Directory.CreateDirectory(Path.GetDirectoryName(bad)!);
        // This is well-formed JSON, so it is the plain number under _damage that the loader
        // refuses, and the logged error has to name that field as well as the path.
        File.WriteAllText(bad, """{ "_uniqueId": "broken", "_damage": 10 }""");
        try
        {
            using var host = BootFixture.Game().Prepare();
            // Comes after Prepare, which supplies the data directory, and before the boot scene
            // loads, which reads from this content folder.
            AppPaths.Configure(host.DataDirectory, content);
            // Registering the scenes read the shipped data; the boot reads the broken content afresh.
            DataAssets.Unload();
            using var capture = Log.Capture();

            host.Engine.Scenes.LoadSceneAsync(GameScenes.Boot);
            host.StepFrames(30);

            Assert.Null(global::App.Instance);
            Assert.False(DataAssets.IsLoaded);
            var error = Assert.Single(capture.Messages(LogLevel.Error), m => m.Contains(bad, StringComparison.Ordinal));
            Assert.Contains("_damage", error);
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }
}
