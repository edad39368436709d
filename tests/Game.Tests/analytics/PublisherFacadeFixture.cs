using Engine.Devices;
using Engine.Hosting;
using Engine.Platform;
using Game.Tests.Platform;

namespace Game.Tests.AnalyticsTests;

/// <summary>A test run whose publisher SDK is started over recording Java classes, online unless told otherwise.</summary>
internal sealed class PublisherFacadeFixture : IDisposable
{
    public readonly TestHost Host = new();
    public readonly RecordingPublisher Publisher;
    public readonly RecordingCallback Game = new() { Level = 7 };
    public readonly ScriptedNetworkMonitor Network = new() { Reachability = NetworkReachability.LocalNetwork };

    public PublisherFacadeFixture()
    {
        PlatformServices.Network = Network;
        Publisher = new RecordingPublisher(withAccount: true);
        OrbalSDK.Init(Game);
        Publisher.Calls.Clear();
    }

    public void Dispose() => Host.Dispose();
}
