using System.Globalization;
using Engine.Platform;
using Game.Tests.App.Boot;
using Game.Tests.Data;

namespace Game.Tests.Modes;

/// <summary>
/// The game booted on the shipped content with a trusted clock two hours east of UTC, and
/// helpers that make small events to put in front of the interactor.
/// </summary>
internal sealed class EventFixture : IDisposable
{
    public static readonly DateTime StartUtc = new(2027, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    public static readonly TimeSpan Zone = TimeSpan.FromHours(2);

    private readonly InGame _game;

    /// <param name="remoteConfig">The remote configuration document the simulated server delivers, or none.</param>
    /// <param name="beforeBoot">Runs before the boot, after the server is set up (stored saves, settings).</param>
    public EventFixture(string? remoteConfig = null, Action? beforeBoot = null, bool trusted = true)
    {
        var boot = BootFixture.Game();
        _game = new InGame(boot.BeforeBoot(host =>
        {
            host.Clock.StartUtc = StartUtc;
            host.Clock.LocalOffset = Zone;
            if (trusted)
            {
                PlatformServices.Network = new ScriptedNetworkMonitor { Reachability = NetworkReachability.LocalNetwork };
                SimulatedAndroid.SimulatedAccount.DateTimes = () =>
                    Engine.Time.UtcNow.ToString(SimulatedAndroid.SimulatedAccount.DateTimesFormat, CultureInfo.InvariantCulture);
            }
            SimulatedAndroid.SimulatedAccount.RemoteConfigDocument = _ => remoteConfig;
            beforeBoot?.Invoke();
        }));
        if (trusted) Host.RunUntil(() => AppDateTime.Validated);
    }

    public Engine.Hosting.TestHost Host => _game.Host;

    public static TimeLimitedEventInteractor Interactor => global::App.TimeLimitedEventInteractor!;

    public static TimeLimitedEventData SkeetCup => Engine.Assets.DataAssets.Get<TimeLimitedEventData>("SkeetCup");

    /// <summary>A configuration section that opens the event, with more members of the section when given.</summary>
    public static string Open(string more = "") =>
        "{\"TimeLimitedEvent\":{\"Enabled\":true" + (more.Length > 0 ? "," + more : "") + "}}";

    /// <summary>Moves the device clock on (the trusted clock follows it) and runs a frame.</summary>
    public void Advance(TimeSpan span)
    {
        Host.Clock.Advance(span.TotalSeconds);
        Host.StepFrame();
    }

    public static TimeLimitedSubEventData Sub(string expiresAt, string prize = "Osprey") =>
        new() { _expiresAt = expiresAt, _levelData = new RepetitionLevelData(), _prizeWeapon = InGame.Weapon(prize), WinsToComplete = 30 };

    public static TimeLimitedEventData Event(string id, params TimeLimitedSubEventData[] subevents) =>
        new() { _eventId = id, _subevents = [.. subevents] };

    public void Dispose() => _game.Dispose();
}
