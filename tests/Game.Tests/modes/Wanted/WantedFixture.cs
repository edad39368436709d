using Engine.Assets;
using Game.Tests.Data;
using Wanted;

namespace Game.Tests.Modes.Wanted;

/// <summary>The game on the shipped Wanted card, with the trusted clock the investigations run on.</summary>
internal sealed class WantedFixture : IDisposable
{
    private readonly EventFixture _game;

    public WantedFixture(bool trusted = true, Action? beforeBoot = null, string? remoteConfig = null, bool withCities = false) =>
        _game = new EventFixture(remoteConfig, beforeBoot, trusted, withCities);

    public Engine.Hosting.TestHost Host => _game.Host;

    public static WantedControl Control => global::App.WantedControl!;

    public static WantedCardData Card => Control.Cards[0];

    public static WantedTargetData Target(string asset) => DataAssets.Get<WantedTargetData>(asset);

    public static WantedTargetData Smuggler => Target("Smuggler");

    public static WantedTargetData Boss => Card.BossData!;

    /// <summary>Moves the device clock on (the trusted clock follows it) and runs a frame.</summary>
    public void Advance(TimeSpan span) => _game.Advance(span);

    public void Dispose() => _game.Dispose();

    /// <summary>Kills every target of the first card but the boss, as levels would.</summary>
    public static void EliminateAllButBoss()
    {
        foreach (var target in Card.Targets.Where(t => !t.IsBoss)) target.Eliminate();
    }

    public static void SetMostWanted(bool on) => InGame.SetAppSwitch("_mostWantedEnabled", on);
}
