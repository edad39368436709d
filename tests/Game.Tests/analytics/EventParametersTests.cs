/*
 * Checks the parameters that analytics events carry: weapon and level texts, progress path,
 * spending, offers, purchases and the session end. The event methods return their parameters even
 * when no client is started, so most tests read the returned dictionary directly. Tests that need
 * a profile, weapons or the store boot the whole game, and the others make a bare TestHost. A
 * recording client on the Java bridge shows which events really leave the game.
 */
using Engine.Assets;
using Engine.Bridge;
using Engine.Hosting;
using Engine.Storage;
using Game.Tests.App.Boot;

namespace Game.Tests.AnalyticsTests;

public class EventParametersTests
{
    [Fact]
    public void A_weapon_is_described_by_name_level_and_each_part_s_level_and_levels_carry_the_one_taken_along()
    {
        using var host = BootFixture.Game().Start();
        var user = global::App.User!;
        var weapon = SelectFirstWeapon(user);
        var parts = weapon.PartsUpgrades;
        // Raising only the first part makes its digit differ from the zeros of the others.
        weapon.Upgrades[parts[0].PartName] = 2;

        var text = AnalyticsDescriptions.Weapon(weapon);

        var level = weapon.UpgradedParams.Level.ToString("D3", System.Globalization.CultureInfo.InvariantCulture);
        // The text is the name, the level in three digits and one digit per part in list order.
        // With three parts and the first at 2, it ends in "_200".
        Assert.Equal(weapon.Name + "_" + level + "_2" + new string('0', parts.Count - 1), text);
        Assert.Equal("None_00", AnalyticsDescriptions.Weapon(null));

        var first = DataAssets.Get<NormalLevelData>("City1_N01");
        var start = global::Analytics.StartLevel(first);
        Assert.Equal(first.Number.ToString("D3", System.Globalization.CultureInfo.InvariantCulture) + "_" + text, start["LevelNumber_Weapon"]);
        Assert.Equal(0, start["LevelOrder"]);
        Assert.Equal(text, global::Analytics.CompletedLevel(first)["Weapon"]);
        // This is the second completion of the same level, and the attempts are still 1: only a
        // start raises them.
        Assert.Equal(1, global::Analytics.CompletedLevel(first)["Attempts"]);
    }

    [Fact]
    public void The_progress_path_status_tells_whether_the_next_levels_need_energy_a_new_weapon_or_upgrades()
    {
        using var host = BootFixture.Game().Start();
        var user = global::App.User!;
        var best = SelectFirstWeapon(user);
        var won = DataAssets.Get<NormalLevelData>("City1_N03");
        var next = user.Regions.Top!.NormalLevels.Top!;

        // One energy less than the next level costs is the smallest shortage that must be
        // reported.
        var status = global::Analytics.LogPPStatus(won, energy: next.EnergyCost - 1);

        Assert.Equal(true, status["OutOfEnergyN"]);
        // The status is also written to the preferences, where the later solution and delivery
        // events find it.
        Assert.Equal(Preferences.GetString("PPNextLevelN"), status["NextLevelN"]);
        Assert.Same(best, user.BestRifleOwned);
        Assert.Equal(AnalyticsDescriptions.Weapon(best), status["BestRifle"]);
        Assert.Equal(next.HasRecommendedWeaponParams(best.UpgradedParams), status["UpgradeNeededN"]);
        Assert.Equal(next.HasRecommendedWeaponParams(best.MaxedParams), status["NewWeaponNeededN"]);

        var solution = global::Analytics.LogPPSolution(next)!;
        Assert.Equal("Waited", solution["Energy"]);
        Assert.Equal(status["LevelWon"], solution["PrevLevelWon"]);
        // No win away from the campaign has been counted, so each number in the grind text is
        // zero.
        Assert.Equal("R0M0D0", solution["Grind"]);
        Assert.Equal(AnalyticsDescriptions.Weapon(best), solution["BestRifle"]);
        // Logging the solution uses up the status, so a second call has nothing to tell and
        // returns null.
        Assert.Null(global::Analytics.LogPPSolution(next));
        // A delivery bought before the next level is told against the same stored path.
        var delivery = global::Analytics.LogPPDelivery();
        Assert.Equal((status["LevelWon"], status["NextLevelN"], status["NextLevelS"]), (delivery["LevelWon"], delivery["NextLevelN"], delivery["NextLevelS"]));
    }

    [Fact]
    public void The_spending_summary_tells_each_amount_in_dollars_once_then_starts_over()
    {
        using var host = new TestHost();
        // The totals give the price of one unit: 10 dollars for 1000 soft is 0.01 each, while the
        // hard currency has an amount but no cost.
        var summary = global::Analytics.Summary;
        (summary.TotalSoft, summary.TotalSoftCost, summary.TotalHard, summary.TotalHardCost) = (1000, 10, 50, 0);
        (summary.SoftWeapon, summary.SoftUpgrade, summary.HardUpgrade, summary.IAPs) = (250, 50, 40, "pack");
        summary.WillLogEconomySummary = true;

        var reported = global::Analytics.LogEconomySummary(new NormalLevelData { NumberProvider = _ => 3 });

        // 250 soft at 0.01 is 2.5 dollars. The upgrades below are 50 soft, or 0.5 dollars, plus 40
        // hard worth nothing.
        Assert.Equal(2.5f, reported["WeaponSCUSD"]);
        // Hard currency with no known price is worth nothing rather than dividing by zero.
        Assert.Equal(0.5f, reported["UpgradeUSD"]);
        Assert.Equal(0f, reported["WeaponHCUSD"]);
        Assert.Equal(("003", "pack"), ((string)reported["Level Started"]!, (string)reported["IAP"]!));
        // Only the spending since the last report is cleared. The totals stay, because later
        // reports still need them for the unit price.
        Assert.Equal((0, 0, ""), (summary.SoftWeapon, summary.HardUpgrade, summary.IAPs));
        Assert.Equal(1000, summary.TotalSoft);

        // Starting a level uses up the request for a summary, so the flag is down afterwards.
        global::Analytics.StartLevel(new NormalLevelData { UniqueId = "a" });
        Assert.False(summary.WillLogEconomySummary);
    }

    /// <summary>
    /// The delta is the missing share of the price: (1500 - 600) / 1500 = 0.600. With 2000 in hand
    /// it is (1500 - 2000) / 1500 = -0.333, negative because the player can already pay. Without a
    /// discount there is no offer, and the three keys are left out.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 600, "HardCurrency", 1500, "0.600")]
    [InlineData(0.5f, 2000, "HardCurrency", 1500, "-0.333")]
    [InlineData(0f, 600, null, null, null)]
    public void A_weapon_offer_reports_its_price_and_how_far_the_player_is_from_it(float discount, int balance, string? type, int? cost, string? delta)
    {
        using var host = BootFixture.Game().Start();
        global::App.User!.HardCurrency = balance;
        var offer = DataAssets.Get<WeaponData>("Albatross");
        offer.Discount = discount;
        var parameters = new Dictionary<string, object?>();

        // A null weapon must add nothing at all, not even an empty Weapon entry.
        global::Analytics.AddOfferDetailsToParams(parameters, null);
        Assert.Empty(parameters);
        global::Analytics.AddOfferDetailsToParams(parameters, offer);

        Assert.Equal(AnalyticsDescriptions.Weapon(offer), parameters["Weapon"]);
        Assert.Equal(type, parameters.GetValueOrDefault("OfferType"));
        Assert.Equal(cost, (int?)parameters.GetValueOrDefault("TotalOfferCost"));
        Assert.Equal(delta, parameters.GetValueOrDefault("OfferDelta"));
    }

    [Fact]
    public void Running_out_of_energy_is_reported_once_per_install_and_reaches_no_client()
    {
        using var host = BootFixture.Game().Start();
        var calls = new List<string>();
        JavaBridge.Register(RecordingClient.Make(calls));

        global::Analytics.OutOfEnergy();
        // The second call must change nothing: both one-time markers stay at 1.
        global::Analytics.OutOfEnergy();

        Assert.Equal(1, Preferences.GetInt("AnalyticsSingleTimeEventOneTime_OutOfEnergy"));
        Assert.Equal(1, Preferences.GetInt("AnalyticsSingleTimeEventOneTime_BucketedOutOfEnergy"));
        Assert.Empty(calls);
    }

    [Fact]
    public void A_bought_upgrade_part_is_named_with_the_level_it_brings()
    {
        using var host = BootFixture.Game().Start();
        var weapon = SelectFirstWeapon(global::App.User!);
        var part = weapon.PartsUpgrades[0];
        // The part stands at level 1 when the purchase is described, so the name carries the next
        // level, 2.
        weapon.Upgrades[part.PartName] = 1;

        var parameters = global::Analytics.CurrencyVariation("Soft", "Upgrade", -100, 50, part);

        Assert.Equal(part.Name + "2", parameters["ItemBought"]);
        Assert.Equal((-100, 50, "Upgrade"), ((int)parameters["Delta"]!, (int)parameters["BalanceAfter"]!, (string)parameters["Kind"]!));
        Assert.Equal(AnalyticsDescriptions.TopLevels(global::App.User), parameters["TopLevelsDesc"]);
        Assert.StartsWith(global::App.User!.Regions.Top!.Number + "_N", (string)parameters["TopLevelsDesc"]!, StringComparison.Ordinal);
    }

    [Fact]
    public void The_session_end_tells_the_last_level_and_the_longest_delivery_to_a_started_client_only()
    {
        using var host = BootFixture.Game().Start();
        var user = global::App.User!;
        var analytics = global::Analytics.Instance!;
        // Before a session is started the method returns null, even though the game is fully
        // booted.
        Assert.Null(global::Analytics.LogEndSessionEvents());

        var level = DataAssets.Get<NormalLevelData>("City1_N02");
        analytics.HandleRegionSelectedLevelChanged(level.Region!, level.LevelType, null, level);
        // The second argument is the new energy, the 3 reported at the end. The two starts below
        // give the attempt count of "2".
        analytics.OnEnergyChanged(5, 3);
        global::Analytics.StartLevel(level);
        global::Analytics.StartLevel(level);
        // A carried rifle's part, up to its first step that takes time to deliver.
        SelectFirstWeapon(user);
        static bool Timed(WeaponData.UpgradablePart p) => p.Upgrades.Any(step => step.DeliveryTime > TimeSpan.Zero);
        var weapon = GameDataAssets.Weapons.First(w => w.PartsUpgrades.Any(Timed));
        weapon.Amount = 1;
        user.SelectedWeapon = weapon;
        Assert.Same(weapon, user.SelectedWeapon);
        var part = weapon.PartsUpgrades.First(Timed);
        // The stored level is the number of steps already bought, so the index of the first timed
        // step makes that step the next one for sale.
        weapon.Upgrades[part.PartName] = part.Upgrades.FindIndex(step => step.DeliveryTime > TimeSpan.Zero);
        user.SoftCurrency = 1_000_000;
        user.HardCurrency = 1_000_000;
        // The part is paid in whichever currency it has a price in; both balances were filled so
        // that the purchase cannot fail for lack of money.
        global::App.Store!.Buy(part, null, part.SoftCurrencyCost is null ? global::Store.Currency.Hard : global::Store.Currency.Soft);
        // The upgrade timer below needs an order still on its way, so this makes sure the purchase
        // did not complete at once.
        Assert.Single(global::App.Store!.PendingOrders);
        var calls = new List<string>();
        var arguments = new List<object?[]>();
        // The client is registered only now, so the recorded calls hold just the session start and
        // its end.
        JavaBridge.Register(RecordingClient.Make(calls, arguments));
        new VarnixAnalyticsLogger().StartSession("KEY", false);

        var parameters = global::Analytics.LogEndSessionEvents()!;

        Assert.Equal(("2", 3, true), (parameters["LastLevelAttemps"], parameters["Energy"], parameters["IsLevelComplete"]));
        Assert.Equal(AnalyticsDescriptions.Describe(level), parameters["LevelDesc"]);
        var top = user.Regions.Top!.NormalLevels.Top!;
        Assert.Equal(top.HasRecommendedWeaponParams(weapon.UpgradedParams), parameters["HasUpgrades"]);
        Assert.Equal((int)part.DeliveryTime.TotalSeconds, parameters["UpgradeTimer"]);
        Assert.Equal(["init", "tagEvent"], calls);
        Assert.Equal("SessionEnd", arguments[1][0]);
        // The event is the second recorded call, hence index 1. Its values reach the client as
        // strings in a Java map.
        Assert.Contains(new KeyValuePair<string, string>("LastLevelAttemps", "2"), ((JavaHashMap)arguments[1][1]!).Entries);
    }

    [Fact]
    public void Events_nothing_sends_still_describe_themselves_as_the_reports_read_them()
    {
        using var host = new TestHost();

        // The id is passed on when present; a payload without one and a null payload both give
        // "None".
        Assert.Equal("n-17", global::Analytics.RemoteNotificationReceived(new Dictionary<string, object?> { ["id"] = "n-17" })["Id"]);
        Assert.Equal("None", global::Analytics.RemoteNotificationReceived(new Dictionary<string, object?> { ["title"] = "x" })["Id"]);
        Assert.Equal("None", global::Analytics.RemoteNotificationReceived(null)["Id"]);
        Assert.Equal(("PermissionDenied", "None"), (global::Analytics.FacebookLoginFailed(global::Analytics.FacebookLoginFailReason.PermissionDenied)["Reason"],
            global::Analytics.FacebookLoginFailed(global::Analytics.FacebookLoginFailReason.Error)["LevelDesc"]));
        Assert.Equal("12", global::Analytics.FacebookInvitedFriends(12)["Number"]);
        Assert.Equal((0, 0), ((int)global::Analytics.ShowLikeGamePopup()["order"]!, (int)global::Analytics.ShowLikeGamePopup()["rating_exp_id"]!));
        Assert.Equal((1, 0), ((int)global::Analytics.RemoteNotificationsAccepted()["order"]!, (int)global::Analytics.RemoteNotificationsAccepted()["push_exp_id"]!));
    }

    /// <summary>
    /// Wins three levels, gives the player one piece of the first weapon and then selects it, in
    /// that order, since selecting depends on the steps before it. Returns what the profile holds
    /// as selected, so callers compare against the real selection.
    /// </summary>
    private static WeaponData SelectFirstWeapon(UserSelf.Profile user)
    {
        // Weapons can be switched once the first levels are behind.
        for (var i = 0; i < 3; i++) user.Regions[0].NormalLevels[i].Win();
        user.FirstWeapon!.Amount = 1;
        user.SelectedWeapon = user.FirstWeapon;
        return user.SelectedWeapon!;
    }
}
