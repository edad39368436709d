/*
 * Drives the hub as a player would and reads back what it shows, stores and logs. Each test gets
 * its own MenusFixture and usually puts weapons, user or platform state in place first, since
 * ShowHub builds the hub from that state. PageTo then brings a weapon up, a button method is
 * called, and the visible controls, the user's data or the recorded events are checked. Controls
 * packs the visible controls into one string, so a theory row can state the whole expected look.
 * User, DataManager and App state is reached through statics, which is why the fixture is disposed
 * after each test.
 */
using Engine.Core;
using Game.Tests.Data;
using Menu;

namespace Game.Tests.Menus;

/// <summary>The hub: its carousel, the controls of the weapon on show, the offer buttons by edition, the free trial, buying and its entry logs.</summary>
public sealed class HubTests : IDisposable
{
    private readonly MenusFixture _menus = new();

    public void Dispose() => _menus.Dispose();

    private static Hub Hub => MenusFixture.Hub;

    private static WeaponData Weapon(string name) => InGame.Weapon(name);

    /// <summary>
    /// Writes a non-public instance field by reflection. The name is looked up on the runtime type,
    /// where a private field of a base class isn't found, and a missing field throws here. Renaming
    /// such a field therefore breaks these tests when they run, not when they compile.
    /// </summary>
    private static void SetField(object target, string field, object value) =>
        target.GetType().GetField(field, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.SetValue(target, value);

    /// <summary>What the controls of the weapon on show look like: which are up, and the store line.</summary>
    private static string Controls()
    {
        var shown = new List<string>();
        void Add(string name, SceneObject? obj)
        {
            if (MenusFixture.Shown(obj)) shown.Add(name);
        }
        // The order of these calls is the order of the words in the expected strings, so moving
        // one changes the result of the cases that show both controls.
        Add("buy", Hub._buyAreasParent);
        Add("equipped", Hub._equippedPanel);
        Add("equip", Hub._equipButton);
        Add("trial", Hub.freeProbationaryButton);
        Add("tierLock", Hub._tierLock);
        Add("vip", Hub._vipButton);
        Add("lockTier", Hub._lockTier);
        if (MenusFixture.Shown(Hub._additionalWeaponInfo?.SceneObject)) shown.Add("line:" + Hub._additionalWeaponInfo!.Text);
        // With nothing shown this is an empty string, which is what the "no price" case expects.
        return string.Join(" ", shown);
    }

    // Each case: the weapon, how the player stands with it, and the controls the hub gives it.
    public static TheoryData<string, string, string> WeaponStates => new()
    {
        { "Sparrow", "equipped", "equipped" },
        { "Sparrow", "equipped trial", "equip" },
        { "Kestrel", "owned", "equip" },
        { "Kestrel", "", "buy trial" },
        { "Falcon", "", "buy trial tierLock lockTier line:Opens with Downtown" },
        // The lock mark on the hidden buy area is set as well; the one beside the line belongs to the tier text only.
        { "Albatross", "", "trial tierLock vip line:Reserved for VIP players: become VIP to buy it." },
        { "Albatross", "no store text", "trial tierLock vip line:Reserved for VIP players" },
        { "Kestrel", "video", "equip" },
        { "Sparrow", "equipped video", "equipped" },
        { "Kestrel", "no price", "" },
    };

    [Theory]
    [MemberData(nameof(WeaponStates))]
    public void The_weapon_on_show_gets_the_controls_of_its_state(string name, string state, string expected)
    {
        var weapon = Weapon(name);
        // States are matched by the words they contain, so one text can switch on several steps:
        // "equipped trial" owns the weapon, selects it and starts a trial, while an empty state
        // leaves it untouched. A new state text must not contain one of these words by accident.
        if (state.Contains("owned", StringComparison.Ordinal) || state.Contains("equipped", StringComparison.Ordinal)) weapon.Amount = 1;
        if (state.Contains("equipped", StringComparison.Ordinal)) MenusFixture.User.SelectedWeapon = weapon;
        if (state.Contains("no store text", StringComparison.Ordinal)) SetField(weapon, "_additionalStoreInfo", "");
        if (state.Contains("video", StringComparison.Ordinal)) SetField(weapon, "_hasWatchVideo", true);
        if (state.Contains("no price", StringComparison.Ordinal)) SetField(weapon, "_storeInfo", new global::Store.BuyableInfo());
        _menus.ShowHub();
        if (state.Contains("trial", StringComparison.Ordinal))
        {
            // The hub is already up when the trial flag is set, so it is told to update itself
            // before paging.
            DataManager.Instance.isTry = true;
            Hub.UpdateUI();
        }

        MenusFixture.PageTo(weapon);

        Assert.Equal(expected, Controls());
        // The rifle view can still hold the new weapon as pending, so the pending one counts first
        // and Weapon is read only when nothing is pending.
        Assert.Same(weapon, RifleView.Instance!.PendingWeapon ?? RifleView.Instance.Weapon);
        Assert.Same(weapon, Hub._weaponInfo!.SelectedWeapon);
    }

    [Fact]
    public void The_carousel_holds_the_equipped_class_in_inventory_order_and_wraps_both_ways()
    {
        var publisher = new Game.Tests.AnalyticsTests.RecordingPublisher();
        _menus.ShowHub();
        var list = Hub.WeaponDataList;
        var equipped = MenusFixture.User.SelectedWeapon!.WeaponCategory;
        // Filtering keeps the inventory's order, so the comparison below checks the order of the
        // carousel as well as its members.
        var expected = MenusFixture.User.Inventory.OfType<WeaponData>()
            .Where(w => !w.IsSpecial && w.Available && w.WeaponCategory == equipped).ToList();
        Assert.Equal(expected, list);
        Assert.Same(MenusFixture.User.SelectedWeapon, list[Hub.CurIndex]);
        Assert.True(MenusFixture.Shown(Hub.touchTipObj));

        var start = Hub.CurIndex;
        Hub.OnClickLeft();
        // Adding the count before the remainder keeps the index from going negative: from 0 in a
        // list of 5, (0 - 1 + 5) % 5 is 4.
        Assert.Equal((start - 1 + list.Count) % list.Count, Hub.CurIndex);
        Hub.OnClickRight();
        Hub.OnClickRight();
        Assert.Equal((start + 1) % list.Count, Hub.CurIndex);
        // As many presses as there are weapons make one full turn, so the index must come back to
        // where it was.
        for (var i = 0; i < list.Count; i++) Hub.OnClickRight();
        Assert.Equal((start + 1) % list.Count, Hub.CurIndex);

        // ClickSwitch reads 1 however many presses came before, while the click log gets an entry
        // for each: one left, two right and the full turn, hence 3 + list.Count.
        Assert.Equal(1, DataManager.Instance.ClickSwitch);
        Assert.False(MenusFixture.Shown(Hub.touchTipObj));
        Assert.Equal(3 + list.Count, publisher.Ids("click").Count(id => id == "切换枪支"));
    }

    [Theory]
    [InlineData(false, "buy trial")]
    [InlineData(true, "equip")]
    public void With_nothing_equipped_the_hub_opens_on_the_tutorial_rifle_among_its_class(bool owned, string expected)
    {
        var sparrow = Weapon("Sparrow");
        // Selection and ownership are set before the hub is shown, because the hub picks its
        // opening weapon and class on entry.
        MenusFixture.User.SelectedWeapon = null;
        sparrow.Amount = owned ? 1 : 0;

        _menus.ShowHub();

        Assert.Same(sparrow, Hub.SelectedWeapon);
        Assert.Same(sparrow, Hub.WeaponDataList[Hub.CurIndex]);
        Assert.Equal(WeaponData.Category.SniperRifle, Hub.SelectedCategory);
        Assert.True(Hub.WeaponDataList.Count > 1);
        Assert.Same(sparrow, Hub._weaponInfo!.SelectedWeapon);
        Assert.Same(sparrow, RifleView.Instance!.PendingWeapon ?? RifleView.Instance.Weapon);
        Assert.Equal(expected, Controls());

        // Pressed in both cases: an owned rifle becomes the equipped one, while one not owned must
        // leave the selection null.
        Hub.Equip();
        Assert.Same(owned ? sparrow : null, MenusFixture.User.SelectedWeapon);
    }

    [Theory]
    [InlineData("Chinese", "猎鹰", "狙击步枪", "解锁", "钻石")]
    [InlineData("English", "Falcon", "Sniper Rifle", "Opens with", "Diamonds")]
    public void A_language_change_rewrites_the_stats_panel_and_the_lines_of_the_weapon_on_show_at_once(
        string language, string title, string category, string line, string reward)
    {
        // Each case comes from the other language, so both ways are crossed.
        Localization.language = language == "English" ? "Chinese" : "English";
        _menus.ShowHub();
        MenusFixture.PageTo(Weapon("Falcon"));

        // Nothing is paged or refreshed after this, so the checks below pass only if the change of
        // language itself rewrites the labels.
        Localization.language = language;

        var info = Hub._weaponInfo!;
        Assert.Equal((title, category), (info._weaponNameLabel!.Text, info._weaponLabel!.Text));
        Assert.Contains(line, Hub._additionalWeaponInfo!.Text, StringComparison.Ordinal);
        Assert.Contains(reward, Hub.diamondsNum!.Text, StringComparison.Ordinal);
        var rows = info.SceneObject.GetComponentsInChildren<WeaponInfoParam>(includeInactive: true);
        var zoom = rows.Single(row => row.ParamType == WeaponData.Param.MaxZoom)._parameterLabel!.Text;
        // One check serves both rows: the zoom text must hold 倍 in Chinese and must not hold it in
        // English.
        Assert.Equal(language == "Chinese", zoom.Contains('倍', StringComparison.Ordinal));
    }

    // The carousel weapon, whether the arsenal holds an offer, and the usability line the hub shows.
    [Theory]
    [InlineData("far rifle", true, "Serves up to special mission 2-{0}\nYou are in city 1")]
    [InlineData("far rifle", false, "")]
    [InlineData("Sparrow", true, "")]
    public void The_usability_line_tells_how_far_an_offered_rifle_carries_only_beyond_the_players_city(string name, bool offer, string expected)
    {
        _menus.ShowHub();
        // The far rifle is found by its reach, not by name: the first carousel weapon whose last
        // usable special operation lies in a region numbered above 0. The hub has to be shown
        // first, because the list is read from it.
        var weapon = name == "far rifle" ? Hub.WeaponDataList.First(w => w.LastUsableSpecOps().Region!.Number > 0) : Weapon(name);
        // The offer is in place before paging, so the hub already sees it when the weapon comes
        // up.
        if (offer) Hub._arsenal!.Offer = Weapon("Kestrel");

        MenusFixture.PageTo(weapon);

        var line = MenusFixture.Shown(Hub._extraInfo!.SceneObject) ? Hub._extraInfo.Text : "";
        // Operation numbers count from 0 and the line shows them from 1, so Number 3 reads as 2-4.
        // Rows without a placeholder pass through Format unchanged, and a hidden line was read as
        // empty text above. The 2 is fixed in the row, so the far rifle's reach must end in the
        // second city.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, expected, weapon.LastUsableSpecOps().Number + 1), line);
    }

    [Fact]
    public void A_one_weapon_carousel_keeps_its_weapon_but_still_counts_and_logs_the_arrows()
    {
        // The carousel leaves out special weapons, so marking all but Sparrow as special before
        // the hub is shown brings the list down to one.
        foreach (var weapon in GameDataAssets.Weapons.Where(w => w.Name != "Sparrow")) SetField(weapon, "_isSpecial", true);
        _menus.ShowHub();
        Assert.Single(Hub.WeaponDataList);
        var publisher = new Game.Tests.AnalyticsTests.RecordingPublisher();

        Hub.OnClickLeft();
        Hub.OnClickRight();

        Assert.Equal(0, Hub.CurIndex);
        Assert.Same(Weapon("Sparrow"), Hub.SelectedWeapon);
        // With one weapon the index can only wrap onto itself, yet both presses are logged and
        // ClickSwitch still goes to 1.
        Assert.Equal(1, DataManager.Instance.ClickSwitch);
        Assert.Equal(2, publisher.Ids("click").Count(id => id == "切换枪支"));
    }

    [Fact]
    public void Equipping_an_owned_weapon_makes_it_the_equipped_one_and_marks_it()
    {
        var kestrel = Weapon("Kestrel");
        kestrel.Amount = 1;
        _menus.ShowHub();
        MenusFixture.PageTo(kestrel);

        // The controls are read straight after this without paging again, so Equip must refresh
        // them itself.
        Hub.Equip();

        Assert.Same(kestrel, MenusFixture.User.SelectedWeapon);
        Assert.Equal("equipped", Controls());
    }

    // Edition, payments possible, then the daily packs, the weapon-by-video offer and the monthly card.
    [Theory]
    [InlineData(APP_Version.AdEdition, true, false, false, true)]
    [InlineData(APP_Version.AdEdition, false, false, false, false)]
    [InlineData(APP_Version.PaidOnlyEdition, true, true, false, true)]
    [InlineData(APP_Version.PaidOnlyEdition, false, false, false, false)]
    [InlineData(APP_Version.DomesticAndroid, true, true, true, true)]
    [InlineData(APP_Version.DomesticAndroid, false, false, true, false)]
    [InlineData(APP_Version.IOS, true, true, true, true)]
    [InlineData(APP_Version.IOS, false, false, true, false)]
    [InlineData(APP_Version.DomesticAndroidPromo, true, true, true, true)]
    [InlineData(APP_Version.DomesticAndroidPromo, false, false, true, false)]
    public void The_offer_buttons_follow_the_edition_and_the_payment_platform(APP_Version edition, bool payments, bool packs, bool videoWeapon, bool monthly)
    {
        // The edition is set on a component made for this test, before the hub is shown, so that
        // the offer buttons are laid out for it from the start.
        new SceneObject("Appraise").AddComponent<UserAppraiseScoreManager>()._appVersion = edition;
        // The flag is the opposite of the row's payments value: payments possible means it is
        // false.
        UserAppraiseScoreManager.noNeedCharge = !payments;
        _menus.ShowHub();

        Assert.Equal(packs, MenusFixture.Shown(Hub._btnGiftDailyCoin));
        Assert.Equal(packs, MenusFixture.Shown(Hub._btnGiftDailyDiamond));
        Assert.Equal(videoWeapon, MenusFixture.Shown(Hub._btnWeaponWatchVideo));
        Assert.Equal(monthly, MenusFixture.Shown(Hub._defaultMonthlyBtn));
        Assert.False(MenusFixture.Shown(Hub._sniperCertificateBtn));
        // The packed gift tiles stay on the row of the other offer tiles, clear of the top bar.
        var rowY = Hub.vipButton!.Transform.Position.Y;
        // Only tiles that are shown are compared, so a row that hides all four passes with nothing
        // to check.
        foreach (var tile in new[] { Hub._btnGiftDailyCoin, Hub._btnGiftDailyDiamond, Hub._btnWeaponWatchVideo, Hub._defaultMonthlyBtn }.Where(MenusFixture.Shown))
            Assert.Equal(rowY, tile!.Transform.Position.Y, 0.01f);

        // A pack bought today, and both video weapons owned, take their buttons away.
        global::App.HasDailyCoinPackage = true;
        foreach (var type in new[] { WatchVideoType.Weapon_SSG_69, WatchVideoType.Weapon_FlintLock })
            ADControl.instance.GetWatchVideoConfig(type)!._weaponData!.Amount = 1;
        // The purchases above only change data; UpdateGift makes the hub decide again which
        // buttons to show. Only the coin pack was bought, so the diamond button must keep the
        // state its row gives.
        Hub.UpdateGift();
        Assert.False(MenusFixture.Shown(Hub._btnGiftDailyCoin));
        Assert.Equal(packs, MenusFixture.Shown(Hub._btnGiftDailyDiamond));
        Assert.False(MenusFixture.Shown(Hub._btnWeaponWatchVideo));
    }

    [Fact]
    public void The_first_two_entries_log_their_guide_steps_and_the_main_page_event_goes_once_from_the_second()
    {
        // Both recorders are set up before the first entry, because the hub sends its steps while
        // it is being shown.
        var publisher = new Game.Tests.AnalyticsTests.RecordingPublisher();
        using var capture = Engine.Log.Capture();
        // Joins all guide steps first and then one "page" for each main page event in the log. The
        // string thus tells how often each was sent, but not how the two kinds were interleaved in
        // time.
        string Lines() => string.Join(" ", publisher.Ids("guide").Concat(capture.Entries.Select(e => e.Message)
            .Where(m => m.StartsWith("SendStreamEvent:FirstLoginScreen", StringComparison.Ordinal)).Select(_ => "page")));

        _menus.ShowHub();
        Assert.Equal("第1次进入主界面", Lines());
        Assert.Equal(1, UPlayerUtils.GetInt(Hub.FirstEnterHubKey, 0));
        _menus.BackToTitle();
        _menus.ShowHub();
        Assert.Equal("第1次进入主界面 第2次进入主界面 page", Lines());
        _menus.BackToTitle();
        _menus.ShowHub();
        Assert.Equal("第1次进入主界面 第2次进入主界面 page", Lines());
        // The count stands at 2 after a third entry, so it can't be used as the number of visits.
        Assert.Equal(2, DataManager.Instance.LoginHubTimes);

        // The event is remembered per install: only clearing its marker lets it go again.
        Engine.Storage.Preferences.DeleteKey(GameEvents.TagPrefix + "FirstLoginScreen");
        _menus.BackToTitle();
        _menus.ShowHub();
        Assert.Equal("第1次进入主界面 第2次进入主界面 page page", Lines());
    }

    [Fact]
    public void A_free_trial_arms_the_weapon_on_show_only_after_a_watched_video()
    {
        var kestrel = Weapon("Kestrel");
        _menus.ShowHub();
        MenusFixture.PageTo(kestrel);
        var trials = DataManager.Instance.TryTimes;

        // Two tries that must not start a trial: first no video is ready, then one is ready but
        // ends with Unknown instead of Success.
        var videos = Game.Tests.Ads.ScriptedVideos.Install(ready: false);
        Hub.OnClickFreeTry();
        (videos.Ready, videos.Code) = (true, AdPlayResultCode.Unknown);
        Hub.OnClickFreeTry();
        Assert.False(DataManager.Instance.isTry);
        Assert.Null(DataManager.Instance._weaponTry);
        Assert.Equal("", Hub.TryWeapenDateUniqueId);
        Assert.False(MenusFixture.Shown(Hub._dialogPopup!.SceneObject));

        videos.Code = AdPlayResultCode.Success;
        Hub.OnClickFreeTry();
        Assert.True(DataManager.Instance.isTry);
        Assert.Same(kestrel, DataManager.Instance._weaponTry);
        Assert.True(MenusFixture.Shown(Hub.onTrial!.SceneObject));
        Assert.True(MenusFixture.Shown(Hub._dialogPopup.SceneObject));
        Assert.Equal("Free trial", Hub._dialogPopup._title!.Text);
        // The trial is spent by the mission it is played in, not here.
        Assert.Equal(trials, DataManager.Instance.TryTimes);
    }

    [Fact]
    public void Coins_buy_a_weapon_of_the_players_tier_and_a_later_tier_needs_diamonds_and_a_confirmation()
    {
        var user = MenusFixture.User;
        var kestrel = Weapon("Kestrel");
        var falcon = Weapon("Falcon");
        // The balances are chosen so that the remainders prove the price: coins are Kestrel's cost
        // plus 10, leaving 10, and diamonds are exactly Falcon's cost, leaving 0.
        user.SoftCurrency = kestrel.SoftCurrencyCost!.Value + 10;
        user.HardCurrency = falcon.HardCurrencyCost!.Value;
        _menus.ShowHub();

        MenusFixture.PageTo(kestrel);
        // The label is compared in the current culture's grouping, so the test holds on any
        // machine: 12500 is 12,500 under an English culture and is grouped differently under
        // others.
        Assert.Equal(kestrel.SoftCurrencyCost.Value.ToString("N0", System.Globalization.CultureInfo.CurrentCulture), Hub._buyPanel!._softPrice!.Text);
        Hub.OnClickToBuyWeaponBySoft();
        Assert.True(kestrel.Owned);
        Assert.Equal(10, user.SoftCurrency);
        Assert.Equal("equip", Controls());

        MenusFixture.PageTo(falcon);
        var notice = Hub._buyWeaponLockedTier!;
        // Coins don't open a later tier. The press brings up the locked tier notice without an OK
        // button, so there is nothing to confirm.
        Hub.OnClickToBuyWeaponBySoft();
        Assert.True(MenusFixture.Shown(notice.SceneObject));
        Assert.False(MenusFixture.Shown(notice._okButton));
        notice.Dismiss();
        // These frames give the notice time to close before the same window is opened again for
        // the diamond purchase.
        _menus.Host.StepFrames(30);
        Assert.False(falcon.Owned);

        // The same notice now has its OK button. The purchase goes through OnOk, and ownership is
        // read after some frames have passed.
        Hub.OnClickToBuyWeaponByHard();
        Assert.True(MenusFixture.Shown(notice._okButton));
        notice.OnOk();
        _menus.Host.StepFrames(30);
        Assert.True(falcon.Owned);
        Assert.Equal(0, user.HardCurrency);
    }

    [Fact]
    public void Short_of_coins_a_big_payer_is_offered_the_coin_packs_and_nothing_is_bought()
    {
        var kestrel = Weapon("Kestrel");
        MenusFixture.User.SoftCurrency = 0;
        // A big payer's coin upsell is the coin packs.
        UserAppraiseScoreManager.AssignedGrade = UserScoreGrade.HighPayer;
        _menus.ShowHub();
        MenusFixture.PageTo(kestrel);

        Hub.OnClickToBuyWeaponBySoft();

        Assert.False(kestrel.Owned);
        var coins = PanelControl.Instance!._buyMoney!;
        Assert.True(MenusFixture.Shown(coins.SceneObject));
        // The window being up isn't enough; its item must be the coins.
        Assert.Equal(UConstants.COIN_ID, coins.ItemId);
    }

    [Fact]
    public void Without_trials_left_the_countdown_shows_the_time_to_the_devices_midnight()
    {
        _menus.ShowHub();
        var label = Hub._remindeTimeTipLable!;
        // The fixture starts with trials left, so the countdown must still be hidden at this
        // point.
        _menus.Host.StepFrames(2);
        Assert.False(MenusFixture.Shown(label.SceneObject));

        // Half a second past ten in the morning, device time.
        var clock = _menus.Host.Clock;
        // With no offset the device's time equals UTC, so the start worked out in UTC below is
        // also right for the device's midnight.
        clock.LocalOffset = TimeSpan.Zero;
        // The time already run is taken off, so that start plus elapsed time lands on 10:00:00.5
        // of the next day: with 2 seconds elapsed the start is 09:59:58.5. Midnight is then
        // 13:59:59.5 away, which the label shows as whole seconds, 13 : 59 : 59.
        clock.StartUtc = clock.UtcNow.Date.AddDays(1).AddHours(10).AddSeconds(0.5 - clock.RealSeconds);
        DataManager.Instance.TryTimes = 0;
        // The step is tiny so that the label updates while the clock stays well inside the half
        // second of margin.
        _menus.Host.StepFrame(0.0001);

        Assert.True(MenusFixture.Shown(label.SceneObject));
        Assert.Equal("13 : 59 : 59", label.Text);
    }
}
