using Engine.Platform;
using Game.Tests.App.Boot;
using Game.Tests.Data;
using RARUDodav;

namespace Game.Tests.Modes;

/// <summary>
/// The skeet cup as a plain boot meets it: no configuration in the cache, the simulated server's
/// parameters carry one that opens the cup and dates its rounds by the months.
/// </summary>
public sealed class DeliveredEventConfigTests
{
    private static TimeLimitedEventInteractor Interactor => EventFixture.Interactor;

    public static TheoryData<DateTime> Clocks => new()
    {
        // A year after today: the designer's own dates for the cup are long gone by then.
        DateTime.UtcNow.Date.AddYears(1).AddHours(12),
        // Ten minutes before a month ends.
        new DateTime(2031, 2, 28, 23, 50, 0, DateTimeKind.Utc),
    };

    [Theory]
    [MemberData(nameof(Clocks))]
    public void A_plain_boot_opens_the_cups_current_round_until_the_month_ends_and_the_next_delivery_moves_it_on(DateTime now)
    {
        using var game = new InGame(host =>
        {
            host.Clock.StartUtc = now;
            host.Clock.LocalOffset = TimeSpan.FromHours(-5);
            PlatformServices.Network = new ScriptedNetworkMonitor { Reachability = NetworkReachability.LocalNetwork };
            // A section cached by hand that the delivery does not carry still counts.
            BootFixture.CacheRemoteConfig("{\"TournamentConfig\":{\"Enabled\":true}}");
        });
        game.Host.RunUntil(() => AppDateTime.Validated);
        foreach (var level in InGame.User.Regions[0].NormalLevels.Take(10)) level.IsCompleted = true;
        var monthEnd = new DateTime(now.Year, now.Month, 1, 0, 0, 0, DateTimeKind.Utc).AddMonths(1);

        Assert.True(Interactor.IsEnabled);
        Assert.True(Interactor.Enabled());
        Assert.Same(EventFixture.SkeetCup, Interactor.CurrentEvent);
        Assert.False(Interactor.IsExpired);
        Assert.Equal(monthEnd, Interactor.ExpiresAt);
        var rounds = EventFixture.SkeetCup.OrderedSubEvents;
        Assert.Equal([monthEnd, monthEnd.AddMonths(1), monthEnd.AddMonths(2)], rounds.Select(s => s.ExpiresAt));
        Assert.True(TournamentManager.GetConfig().Enabled);

        // Past the month's end the next round is current, and stays so once the server's next
        // refresh has dated the rounds from the new month, the one just closed coming round last.
        game.Host.Clock.Advance((monthEnd - now).TotalSeconds + 1);
        game.Host.StepFrame();
        Assert.Same(rounds[1], EventFixture.SkeetCup.CurrentSubEvent);
        game.Host.RunUntil(() => EventFixture.SkeetCup.Last!.ExpiresAt == monthEnd.AddMonths(3), timeoutSeconds: 30);
        Assert.Equal([rounds[1], rounds[2], rounds[0]], EventFixture.SkeetCup.OrderedSubEvents);
        Assert.Equal(monthEnd.AddMonths(1), Interactor.ExpiresAt);
        Assert.True(Interactor.Enabled());
    }

    [Fact]
    public void The_developer_switch_leaves_the_delivered_configuration_out_and_the_cup_closed()
    {
        using var host = BootFixture.Game().Prepare();
        host.Clock.StartUtc = DateTime.UtcNow.Date.AddYears(1);
        PlatformServices.Network = new ScriptedNetworkMonitor { Reachability = NetworkReachability.LocalNetwork };
        host.Engine.Scenes.LoadSceneAsync(GameScenes.Boot);
        // As the command line sets it: once the boot scene's switch holder is up, before the server answers.
        host.RunUntil(() => TestController.Instance is not null);
        TestController.Instance!.beCloseRemoteConfig = true;
        host.RunUntil(() => AppDateTime.Validated && global::App.User is not null && global::App.TimeLimitedEventInteractor is not null);
        foreach (var level in InGame.User.Regions[0].NormalLevels.Take(10)) level.IsCompleted = true;

        Assert.NotEmpty(UServerData.GetServerParamS(RemoteConfig.ServerConfigKey, ""));
        Assert.False(Interactor.IsEnabled);
        Assert.False(Interactor.Enabled());
    }
}
