/*
 * Covers the tournament pin from its visibility on the map to the purchase in the refill popup.
 * The configuration is given to the fixture at boot, the map is then opened so that the pin
 * starts, and stepped frames drive its countdown. Texts and button states are read from the live
 * objects; the last test uses a bare host with no menus at all.
 */
using Engine;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Platform;
using Engine.UI;
using Menu;

namespace Game.Tests.Modes;

/// <summary>The tournament pin on the second city's page, the screen it opens and the refill popup, on the booted menus at 2027-03-01 12:00 UTC.</summary>
public sealed class TournamentMapPinTests
{
    private const string On = "{\"TournamentConfig\":{\"Enabled\":true}}";

    private static UserSelf.RegionList Regions => global::App.User!.Regions;

    /// <summary>
    /// Region numbers start at 0, so page 1 is the second city. Inactive objects are searched too,
    /// because some cases expect a hidden pin, and Single throws unless exactly one page matches.
    /// </summary>
    private static TournamentMapPin Pin =>
        EngineObject.FindObjectsOfType<Region>(includeInactive: true).Single(page => page.RegionNumber == 1)
            .GetPinWaypoint(Region.PinType.Tournament)!.SceneObject.GetComponentInChildren<TournamentMapPin>(includeInactive: true)!;

    private static string Config(string members) => "{\"TournamentConfig\":{\"Enabled\":true," + members + "}}";

    /// <summary>Reaches the second city if asked and opens the map, which starts its pins.</summary>
    private static void OpenMap(EventFixture game, bool secondCity = true)
    {
        // The unlock comes before the map opens, because the pin takes the player's progress into
        // account when it starts.
        if (secondCity) Regions[1].Unlock();
        Control.Instance!.ShowScreenByName(MenusScene.MapScreen);
        game.Host.Step(1.0);
    }

    /// <summary>
    /// Each of the first two cases lacks one condition, the switched-on configuration or the second
    /// city. The static CanShow must agree with what the pin object does.
    /// </summary>
    [Theory]
    [InlineData(null, true, false)]
    [InlineData(On, false, false)]
    [InlineData(On, true, true)]
    public void The_pin_shows_from_the_second_city_on_and_only_when_the_tournament_is_switched_on(string? config, bool secondCity, bool shown)
    {
        using var game = new EventFixture(config);
        OpenMap(game, secondCity);
        Assert.Equal(shown, Pin.SceneObject.ActiveSelf);
        Assert.Equal(shown, TournamentMapPin.CanShow);
    }

    /// <summary>
    /// The period ends two seconds after the fixture's clock, and opening the map uses up one of
    /// them. Recording the text of 90 single frames then catches the rollover, where a longer step
    /// could jump over the zero.
    /// </summary>
    [Fact]
    public void The_countdown_shows_zero_for_one_frame_at_the_end_of_a_period_then_the_new_periods_time()
    {
        using var game = new EventFixture(Config("\"TournamentStartDate\":\"2027-03-01 10:00:02\""));
        OpenMap(game);
        var texts = new List<string>();
        for (var frame = 0; frame < 90; frame++)
        {
            game.Host.StepFrame();
            texts.Add(Pin._labelTimeLeft!.Text);
        }

        var rolled = texts.FindIndex(text => text.StartsWith("2h", StringComparison.Ordinal));
        Assert.True(rolled > 0, string.Join(" | ", texts.Distinct()));
        Assert.Equal(Utils.FormatTimeSpanShorter(TimeSpan.Zero), texts[rolled - 1]);
        // The text two frames before the new period must differ from zero, which proves that the
        // zero lasted a single frame.
        Assert.NotEqual(texts[rolled - 1], texts[rolled - 2]);
        Assert.Equal("1", global::App.TournamentManager!.TournamentId);
    }

    [Fact]
    public void Before_the_first_period_the_pin_counts_down_to_it_and_stays_locked()
    {
        using var game = new EventFixture(Config("\"TournamentStartDate\":\"2027-03-01 13:30:00\""));
        OpenMap(game);
        // Taken after the map has opened, so that the seconds already stepped are missing from the
        // expected text as well.
        var left = new DateTime(2027, 3, 1, 13, 30, 0, DateTimeKind.Utc) - AppDateTime.UtcNow;
        Assert.Equal(Localization.Format("TournamentWillStartTimeKey", Utils.FormatTimeSpanShorter(left)), Pin._labelTimeLeft!.Text);
        Assert.False(Pin._pinButton!.IsEnabled);
        // The button is off but the lock mask stays hidden, unlike offline, where both block the
        // pin.
        Assert.False(Pin._lockMask!.ActiveSelf);
    }

    [Fact]
    public void Offline_the_pin_says_so_behind_its_lock_and_cannot_be_pressed()
    {
        // The network is replaced in the callback passed to the fixture and the clock is left
        // untrusted, so the game runs offline by the time the map opens.
        using var game = new EventFixture(On, () => PlatformServices.Network = new ScriptedNetworkMonitor { Reachability = NetworkReachability.None }, trusted: false);
        OpenMap(game);
        Assert.True(Pin.SceneObject.ActiveSelf);
        Assert.Equal((Localization.Get("OfflineTopBar"), true, false), (Pin._labelTimeLeft!.Text, Pin._lockMask!.ActiveSelf, Pin._pinButton!.IsEnabled));
    }

    [Fact]
    public void A_tap_opens_the_tournament_screen_whose_refill_popup_sells_only_the_tournament_pack()
    {
        using var game = new EventFixture(On);
        OpenMap(game);
        Pin._pinButton!.OnClick();
        game.Host.Step(1.0);
        var overview = EngineObject.FindObjectOfType<TournamentOverview>(includeInactive: true)!;
        Assert.Same(overview.GetComponent<Menu.Screen>(), Control.Instance!.CurrentScreen);
        Assert.Equal((TournamentManager.PlayerName, "5/5"), (overview._labelPlayerName!.Text, overview._labelEnergy!.Text));
        Assert.Equal(Localization.Get("TournamentEnergyFull"), overview._labelNextEnergy!.Text);

        // Below the cap of 5, since the pack cannot be bought with a full bar.
        global::App.TournamentManager!.TournamentEnergy = 2;
        overview.OnClickBuyEnergy();
        game.Host.Step(1.0);
        var popup = overview._buyEnergy!;
        Assert.True(popup.SceneObject.ActiveSelf);
        var bought = 0;
        popup.OnTournamentPackBought += () => bought++;
        // Reports the purchase of a different pack through the store; the popup must not take it
        // for its own.
        global::App.Store!.OnItemBought(new StoreItemPackData("pack-other", []), 1, global::Store.Currency.Hard);
        Assert.Equal(0, bought);

        global::App.User!.HardCurrency = 25;
        popup.OnClickToBuy();
        // One purchase is reported, energy rises from 2 to 5, and the price of 20 leaves 5 of the
        // 25 hard currency.
        Assert.Equal((1, 5, 5), (bought, global::App.TournamentManager.TournamentEnergy, global::App.User.HardCurrency));
    }

    [Fact]
    public void A_pin_without_a_menu_control_opens_nothing_and_says_so_once()
    {
        using var host = new TestHost();
        using var capture = Log.Capture();
        var obj = new SceneObject("Pin");
        var pin = obj.AddComponent<TournamentMapPin>();
        pin._pinButton = obj.AddComponent<Button>();
        host.StepFrames(3);

        // Three frames have run, yet the warning must appear exactly once; a second one would make
        // Single fail.
        Assert.Single(capture.Messages(LogLevel.Warning), line => line.Contains("opens nothing", StringComparison.Ordinal));
        Assert.Equal(1, pin._pinButton.Clicked.Count);
        Assert.False(obj.ActiveSelf);
    }
}
