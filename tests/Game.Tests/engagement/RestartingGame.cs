using Engine.Hosting;
using Game.Tests.App.Boot;

namespace Game.Tests.Engagement;

/// <summary>
/// Runs of the game on one data folder, each a given time after the first, booted to the menus
/// with the trusted clock established: the server's time, read afresh each run, has moved on too.
/// </summary>
internal sealed class RestartingGame : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("longshot-engagement-").FullName;

    public TestHost Boot(TimeSpan later = default)
    {
        var host = BootFixture.Game(_data).BeforeBoot(h => h.Clock.StartUtc += later).Start();
        host.RunUntil(() => AppDateTime.Validated);
        return host;
    }

    public void Dispose()
    {
        Engine.Assets.DataAssets.Unload();
        Directory.Delete(_data, recursive: true);
    }
}
