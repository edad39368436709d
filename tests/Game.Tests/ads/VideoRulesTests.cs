/*
 * Checks the rules around reward videos: what each ad answer does to the server flag, tips, site
 * events and callback, which kinds may play, what they pay, and how their counts are kept, capped
 * and reset. Nearly every test builds a VideoFixture first, since Ads, User and Tips are then read
 * through that type. The fixture's Videos object plays the ad side: Code sets the answer, Ready
 * and Hold control whether and when it comes, and Positions records the requests made. The last
 * test needs no fixture and reads the shipped video list directly.
 */
using Engine.Assets;
using Engine.Core;
using Framework;
using Xunit;

namespace Game.Tests.Ads;

public sealed class VideoRulesTests
{
    /// <summary>
    /// SetWatchVideo and SiteEvents take the site as a number, while SetControlWatchVideo takes the
    /// enum value itself.
    /// </summary>
    private const int Site = (int)WatchVideoSite.StoreCoinsTab;

    /// <summary>
    /// Each row gives the answer, the server flag afterwards, the tip key, the second site event
    /// and the callback's value. A null tip means no tip, and a null event means only "1" is sent.
    /// Skipped, for example, leaves the flag on, shows one tip, sends "1" then "3" and calls back
    /// false. Only LimitReached clears the flag, and only Success calls back true.
    /// </summary>
    [Theory]
    [InlineData(AdPlayResultCode.LimitReached, false, "VideoWatchTimeEnough", "4", false)]
    [InlineData(AdPlayResultCode.Success, true, null, "2", true)]
    [InlineData(AdPlayResultCode.VipSkip, true, null, null, false)]
    [InlineData(AdPlayResultCode.CD, true, null, null, false)]
    [InlineData(AdPlayResultCode.Skipped, true, "VideoWatchSkip", "3", false)]
    [InlineData(AdPlayResultCode.OtherAdPlaying, true, "VideoWatchFail", "5", false)]
    [InlineData(AdPlayResultCode.NoData, true, "VideoWatchFail", "5", false)]
    [InlineData(AdPlayResultCode.Unknown, true, "VideoWatchFail", "5", false)]
    public void Each_answer_sets_the_server_flag_tips_reports_and_calls_back_as_its_row_says(
        AdPlayResultCode code, bool serverHasTime, string? tip, string? stream, bool called)
    {
        using var game = new VideoFixture();
        game.Videos.Code = code;
        // The opposite of what the row sets, so every row shows its effect.
        VideoFixture.Ads.BeServerHasWatchTime = !serverHasTime;
        // The score is compared as a difference, so the test holds whatever value is stored at the
        // start.
        var score = UPlayerUtils.GetInt(UserAppraiseScoreManager.UserScoreKey, 0);
        var answers = new List<bool>();

        // Without Hold the answer arrives inside this call, so the results can be checked without
        // stepping the host.
        VideoFixture.Ads.SetWatchVideo(Site, answers.Add, true);

        Assert.Equal(serverHasTime, VideoFixture.Ads.BeServerHasWatchTime);
        Assert.Equal(tip is null ? [] : [Localization.Get(tip)], VideoFixture.Tips);
        Assert.Equal(stream is null ? ["1"] : ["1", stream], game.SiteEvents(Site));
        Assert.Equal([called], answers);
        Assert.False(VideoFixture.Ads.BeShowVideo);
        // Only a watched video raises the player's value score.
        Assert.Equal(score + (called ? 1 : 0), UPlayerUtils.GetInt(UserAppraiseScoreManager.UserScoreKey, 0));
    }

    [Fact]
    public void An_interstitial_answer_to_a_video_is_dropped_and_the_video_stays_pending()
    {
        using var game = new VideoFixture();
        // Hold keeps the request unanswered until the test calls Answer itself.
        game.Videos.Hold = true;
        var answers = new List<bool>();

        VideoFixture.Ads.SetWatchVideo(Site, answers.Add, false);
        // A Success is used because it would leave the clearest traces if it were let through: a
        // second site event and a callback of true.
        game.Videos.Answer(AdPlayResultCode.Success, PushType.AD);

        Assert.Empty(answers);
        Assert.True(VideoFixture.Ads.BeShowVideo);
        Assert.Equal(["1"], game.SiteEvents(Site));
    }

    [Fact]
    public void A_kind_that_cannot_play_shows_why_and_never_calls_back()
    {
        using var game = new VideoFixture();
        var ads = VideoFixture.Ads;
        var answers = new List<bool>();
        // Three asks are refused for three different causes: no video ready, the count used up,
        // and no list entry. Only the first two show a tip.
        game.Videos.Ready = false;

        ads.SetControlWatchVideo(WatchVideoType.Weapon_SSG_69, WatchVideoSite.FreeWeaponScreen, false, answers.Add, false, true);
        game.Videos.Ready = true;
        // Five is the cap the shipped list gives this kind. Ready is switched back on first, so
        // the used-up count is what refuses the second ask.
        ads.GetWatchVideoConfig(WatchVideoType.Weapon_SSG_69)!.saveShowTimes = 5;
        ads.SetControlWatchVideo(WatchVideoType.Weapon_SSG_69, WatchVideoSite.FreeWeaponScreen, false, answers.Add, false, true);
        ads.watchVideoConfigs.RemoveAll(c => c.watchType == WatchVideoType.RatingReward);
        ads.SetControlWatchVideo(WatchVideoType.RatingReward, WatchVideoSite.Cover, false, answers.Add, false, true);

        Assert.Equal([Localization.Get("ResourceReplenishment"), Localization.Get("VideoWatchTimeEnough")], VideoFixture.Tips);
        Assert.Empty(answers);
        // No recorded position means that none of the three asks got as far as requesting a video.
        Assert.Empty(game.Videos.Positions);
        // Asked whether the unlisted kind is used up (the win screen does), it is: never a crash.
        ads.BeServerHasWatchTime = true;
        // The server flag is on here, so the answer has to come from the missing entry and not
        // from the flag.
        Assert.True(ads.CheckWatchVideoShowTimeOver(WatchVideoType.RatingReward));
    }

    [Fact]
    public void A_watched_kind_pays_its_lines_counts_once_and_saves_the_count()
    {
        using var game = new VideoFixture();
        var ads = VideoFixture.Ads;
        var coins = VideoFixture.User.SoftCurrency;
        // Single also demands that this kind pays exactly one line. Reading the amount through the
        // reward method keeps the test valid when the listed amount changes.
        var pay = ads.GetWatchVideoReward(WatchVideoType.StoreFreeCoins).Single().count;

        // The callback is null, so the coins must be granted by the video rules and not by the
        // caller.
        ads.SetControlWatchVideo(WatchVideoType.StoreFreeCoins, WatchVideoSite.StoreCoinsTab, true, null, false, true);

        Assert.Equal(coins + pay, VideoFixture.User.SoftCurrency);
        Assert.Equal([(int)WatchVideoSite.StoreCoinsTab], game.Videos.Positions);
        Assert.Equal([Localization.Get("VideoWatchSuccess1")], VideoFixture.Tips);
        // With false the method gives the times already watched; with true it gives the cap. The
        // next check reads the saved count, which must move from 0 to 1 together with this one.
        Assert.Equal(1, ads.GetWatchVideoShowTime(WatchVideoType.StoreFreeCoins, false));
        Assert.Equal(1, ads.GetWatchVideoSaveTimes(WatchVideoType.StoreFreeCoins));
    }

    [Fact]
    public void The_editor_pretends_a_watched_video_after_three_real_seconds_with_the_wait_overlay_up()
    {
        using var game = new VideoFixture();
        // With the editor flag set, no request reaches the ad side, which is why Positions stays
        // empty and the answer comes only as the host is stepped.
        Engine.Application.IsEditor = true;
        var answers = new List<bool>();

        VideoFixture.Ads.SetWatchVideo(Site, answers.Add, true);
        // The two steps bracket the three-second wait: 2.9 seconds is still short of it, and 0.2
        // more makes 3.1.
        game.Game.Host.Step(2.9);
        Assert.Empty(answers);
        Assert.True(global::App.PayWait?.ActiveSelf ?? true);
        game.Game.Host.Step(0.2);

        Assert.Equal([true], answers);
        Assert.False(global::App.PayWait?.ActiveSelf ?? false);
        Assert.Equal([Localization.Get("VideoWatchSuccess")], VideoFixture.Tips);
        Assert.Empty(game.Videos.Positions);
    }

    [Fact]
    public void Music_is_held_for_a_video_without_writing_the_players_music_switch()
    {
        using var game = new VideoFixture();
        // Holding the answer keeps the video running long enough to see the muted state.
        game.Videos.Hold = true;
        Assert.True(global::App.MusicEnabled);
        // Three things are told apart: the mute of the moment, the app's music switch and the
        // stored setting. Only the mute may change, or a game closed during a video would come
        // back with its music off.
        var stored = GameSettings.MusicEnabled.Read();

        VideoFixture.Ads.SetWatchVideo(Site, null, false);
        Assert.True(Music.Mute);
        Assert.True(global::App.MusicEnabled);
        Assert.Equal(stored, GameSettings.MusicEnabled.Read());
        // A failed answer is used on purpose: the mute has to be lifted however the video ends.
        game.Videos.Answer(AdPlayResultCode.Unknown);

        Assert.False(Music.Mute);
        Assert.True(global::App.MusicEnabled);
    }

    [Fact]
    public void The_double_reward_video_waits_for_a_mid_payer_to_enter_five_levels_and_then_counts_again()
    {
        using var game = new VideoFixture();
        var ads = VideoFixture.Ads;
        // This puts the player past the opening levels, where the video is refused whatever the
        // counter says.
        VideoFixture.ReachLevel(5);

        // Four is one short of the mid payer's five. The granted ask at five sets the counter back
        // to 0, so the wait starts over.
        ads.enterGameTimesBySuccess = 4;
        Assert.False(ads.CanShowSuccessVideo(0, UserScoreGrade.MidPayer));
        ads.enterGameTimesBySuccess = 5;
        Assert.True(ads.CanShowSuccessVideo(0, UserScoreGrade.MidPayer));
        Assert.Equal(0, ads.enterGameTimesBySuccess);
        // Others wait three levels; the ad-watching grades never wait; high payers and the opening levels never see it.
        ads.enterGameTimesBySuccess = 3;
        Assert.True(ads.CanShowSuccessVideo(0, UserScoreGrade.DefaultPayer));
        // The counter is not raised before this ask, because this grade is allowed without
        // waiting.
        Assert.True(ads.CanShowSuccessVideo(0, UserScoreGrade.AdOnlyUser));
        // Nine is above both waits, so only the grade can be the cause of this refusal.
        ads.enterGameTimesBySuccess = 9;
        Assert.False(ads.CanShowSuccessVideo(0, UserScoreGrade.HighPayer));
        // Undoing the first region's levels puts the player back at the start. The grade that
        // never waits is asked, so the refusal must come from the level rule.
        foreach (var level in VideoFixture.User.Regions[0].NormalLevels) level.IsCompleted = false;
        Assert.False(ads.CanShowSuccessVideo(0, UserScoreGrade.AdOnlyUser));
    }

    /// <summary>
    /// The two flags are the answers to two asks in a row. Only AdForcedPopupUser is allowed the
    /// second one; DefaultPayer, for example, gets true and then false.
    /// </summary>
    [Theory]
    [InlineData(UserScoreGrade.HighPayer, false, false)]
    [InlineData(UserScoreGrade.MidPayer, false, false)]
    [InlineData(UserScoreGrade.DefaultPayer, true, false)]
    [InlineData(UserScoreGrade.LowPayer, true, false)]
    [InlineData(UserScoreGrade.AdOnlyUser, true, false)]
    [InlineData(UserScoreGrade.IOS, true, false)]
    [InlineData(UserScoreGrade.AdForcedPopupUser, true, true)]
    [InlineData(UserScoreGrade.ForcedPopupUser, false, false)]
    [InlineData(UserScoreGrade.PayOnlyUser, false, false)]
    public void The_hubs_diamond_video_allows_a_runs_first_ask_by_grade(UserScoreGrade grade, bool first, bool second)
    {
        using var game = new VideoFixture();
        UserAppraiseScoreManager.Grade = grade;

        // Tuple elements are evaluated from left to right, so the second ask sees the state the
        // first one left behind.
        Assert.Equal((first, second), (VideoFixture.Ads.CanGiftDiamondVideo(), VideoFixture.Ads.CanGiftDiamondVideo()));
        VideoFixture.Ads.BeServerHasWatchTime = false;
        // Even with this counter raised to 10, a cleared server flag must refuse every grade in
        // the rows.
        VideoFixture.Ads.enterGameTimes = 10;
        Assert.False(VideoFixture.Ads.CanGiftDiamondVideo());
    }

    [Fact]
    public void A_new_day_resets_every_count_but_the_weapon_kinds_and_a_later_years_same_day_counts_as_new()
    {
        // The same calendar day one year back catches a check that compares only the day and
        // forgets the year.
        var lastYear = DateTime.UtcNow.AddYears(-1);
        using var game = new VideoFixture(online: true, beforeBoot: () =>
        {
            // The old date and both counts must be in storage before the boot, because the ad
            // control loads them as it starts.
            UPlayerUtils.Save(ADControl.DataTimeKey, lastYear.ToString(System.Globalization.CultureInfo.InvariantCulture));
            UPlayerUtils.Save(ADControl.IOSControlSaving + "_" + WatchVideoType.Weapon_SSG_69.StoredName() + "_Time", 2);
            UPlayerUtils.Save(ADControl.IOSControlSaving + "_" + WatchVideoType.StoreFreeCoins.StoredName() + "_Time", 2);
        });
        var ads = VideoFixture.Ads;
        ads.GetWatchVideoConfig(WatchVideoType.Weapon_SSG_69)!.MaxShowTimes = 3;
        Assert.Equal(lastYear.Date, ads.NextDateTime.Date);
        Assert.True(ads.checkNextDay);

        // The boot alone does not finish the reset: checkNextDay is still true after it, so the
        // host runs until the flag drops.
        game.Game.Host.RunUntil(() => !ads.checkNextDay);

        // Both kinds started from a stored 2. The weapon kind keeps it, since its count adds up
        // over days, while the coin kind returns to 0 both in memory and in storage.
        Assert.Equal((2, 0), (ads.GetWatchVideoShowTime(WatchVideoType.Weapon_SSG_69, false), ads.GetWatchVideoShowTime(WatchVideoType.StoreFreeCoins, false)));
        Assert.Equal(0, ads.GetWatchVideoSaveTimes(WatchVideoType.StoreFreeCoins));
        Assert.Equal(AppDateTime.UtcNow.Date, ads.NextDateTime.Date);
        // The reset's date is kept in a form every culture reads back.
        Assert.True(DateTime.TryParse(UPlayerUtils.GetString(ADControl.DataTimeKey, ""), System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.RoundtripKind, out var stored));
        Assert.Equal(ads.NextDateTime, stored);
    }

    /// <summary>
    /// A limit of -1 means no cap. The weapon kind stays at 5 in both editions, because its number
    /// is a goal to reach and not a daily allowance.
    /// </summary>
    [Theory]
    [InlineData(APP_Version.AdEdition, -1, 5)]
    [InlineData(APP_Version.PaidOnlyEdition, 5, 5)]
    public void The_ad_edition_lifts_every_daily_cap_but_keeps_the_weapon_goals(APP_Version edition, int coinLimit, int weaponLimit)
    {
        using var game = new VideoFixture();
        // The edition has to be in place before InitConf, whose outcome depends on it.
        new SceneObject("Appraise").AddComponent<UserAppraiseScoreManager>()._appVersion = edition;
        var ads = VideoFixture.Ads;
        // Setting each cap back to its shipped value gives both rows the same start, so what is
        // read afterwards is the work of the InitConf call below.
        foreach (var config in ads.watchVideoConfigs) config.MaxShowTimes = DataAssets.Get<WatchVideoList>(WatchVideoList.AssetName)
            .watchVideoConfigs.Single(c => c.watchType == config.watchType).MaxShowTimes;

        ads.InitConf();

        Assert.Equal((coinLimit, weaponLimit),
            (ads.GetWatchVideoShowTime(WatchVideoType.StoreFreeCoins, true), ads.GetWatchVideoShowTime(WatchVideoType.Weapon_FlintLock, true)));
    }

    [Fact]
    public void A_level_scaled_coin_line_grows_a_tenth_per_special_mission_reached()
    {
        using var game = new VideoFixture();
        var ads = VideoFixture.Ads;
        // The line at index 0 is the diamonds and the one at index 1 the coins. They get the plain
        // amounts 5 and 100 so that any scaling shows.
        var config = ads.GetWatchVideoConfig(WatchVideoType.MainScreenPopupVideo)!;
        (config.rewardItemDatas[0].count, config.rewardItemDatas[1].count) = (5, 100);
        var special = VideoFixture.User.Regions[0].SpecialLevels;
        var reached = special.Take(3).ToList();
        foreach (var level in reached) level.IsCompleted = true;
        // Progress is the full count once all special levels are done, otherwise the top level's
        // number, or 0 when there is none.
        var progress = special.IsAllCompleted ? special.Count : special.Top?.Number ?? 0;

        var pay = ads.GetWatchVideoReward(WatchVideoType.MainScreenPopupVideo);

        // Only the coins grow: a progress of 5 would turn 100 into (5 * 0.1 + 1) * 100 = 150,
        // while the diamonds stay at 5. The cast drops any fraction.
        Assert.Equal([(ItemID.Diamond, 5), (ItemID.Coin, (int)((progress * 0.1f + 1f) * 100))], pay.Select(l => (l.itemId, l.count)));
        // With a progress of 0 the scaled and unscaled amounts would be equal, and the check above
        // would prove nothing.
        Assert.True(progress > 0);
        // The list itself keeps its designer amounts.
        Assert.Equal(100, config.rewardItemDatas[1].count);
    }

    [Fact]
    public void The_shipped_list_has_one_entry_per_kind_and_the_double_reward_pays_nothing_of_its_own()
    {
        GameDataAssets.EnsureLoaded();
        var list = DataAssets.Get<WatchVideoList>(WatchVideoList.AssetName).watchVideoConfigs;

        // Both sides are sorted, so list order does not matter here, but a missing or a doubled
        // kind fails.
        Assert.Equal(Enum.GetValues<WatchVideoType>().Order(), list.Select(c => c.watchType).Order());
        // Its three callers grant the mission total themselves; a line here would pay the player twice.
        Assert.Empty(list.Single(c => c.watchType == WatchVideoType.ResultDoubleCoins).rewardItemDatas);
        // Both weapon kinds need a weapon attached as well as the cap of 5.
        Assert.All(list.Where(c => c.watchType is WatchVideoType.Weapon_SSG_69 or WatchVideoType.Weapon_FlintLock),
            c => Assert.Equal((5, true), (c.MaxShowTimes, c._weaponData is not null)));
        // The order counts as well as the content, since the lines are also reached by index.
        Assert.Equal([ItemID.Diamond, ItemID.Coin], list.Single(c => c.watchType == WatchVideoType.MainScreenPopupVideo).rewardItemDatas.Select(l => l.itemId));
        // The menus read the title's, the hub's and the store's currency videos by position.
        Assert.Equal((WatchVideoType.CoverDiamonds, WatchVideoType.StoreFreeDiamonds, WatchVideoType.StoreFreeCoins),
            (list[1].watchType, list[5].watchType, list[7].watchType));
    }
}
