/*
 * Checks what happens to a show request, from the decision to the caller's answer, the play counts
 * and the log lines. Negative positions ask for a video and the others for an interstitial, apart
 * from the banner test. Most tests configure pools, start, load a unit and show it, then send the
 * play result that settles the waiting callback. A shown unit leaves a playing mark that blocks
 * further requests for about three seconds, so tests that show twice must either step past it or
 * expect the refusal. The last tests go through the Push facade and the position controls.
 */
using Engine.Storage;
using KivAdModule;
using KivAdModule.Core;
using Xunit;

namespace Game.Tests.Ads;

public sealed class AdShowDecisionTests
{
    // Interstitial site 5 is controlled (limit 2); video site -3 is not.
    private static AdLoop Configured(int rate = 100) => new AdLoop()
        .Pool(AdType.AD, "net/a1/5").Pool(AdType.Video, "net/v1/5").Control(5, rate, 2);

    /// <summary>
    /// Each row sets up one obstacle. Position 6 has no control entry, which gives NO_ADVANCE,
    /// while -3 is a video site and needs none.
    /// </summary>
    [Theory]
    [InlineData("no_data", 5, AdStatus.NO_CONFIG)]
    [InlineData("playing", -3, AdStatus.PLAYING)]
    [InlineData("limit", 5, AdStatus.PALY_TIMES_LIMIT)]
    [InlineData("vip", 5, AdStatus.VIP)]
    [InlineData("no_advance", 6, AdStatus.NO_ADVANCE)]
    [InlineData("no_rate", 5, AdStatus.RATE_SKIP)]
    [InlineData("no_ready", -3, AdStatus.NO_READY)]
    public void Each_refusal_answers_false_before_the_request_returns(string reason, int position, AdStatus status)
    {
        using var ads = reason == "no_data" ? new AdLoop() : Configured(rate: reason == "no_rate" ? 0 : 100);
        if (reason != "no_data") ads.Start();
        // Units are loaded for the other reasons, so that a missing ad cannot be what refuses
        // them.
        if (reason is not ("no_data" or "no_ready")) ads.Loaded(AdType.AD, "a1");
        if (reason is not ("no_data" or "no_ready")) ads.Loaded(AdType.Video, "v1");
        // The first show leaves the playing mark, and no time is stepped before the request under
        // test.
        if (reason == "playing") ads.Show(-3, []);
        // Three plays for a limit of 2, because a controlled site is refused only once its count
        // is above the limit.
        if (reason == "limit")
            for (var i = 0; i < 3; i++) AdHelper.Instance.AddAdPlayedTimesToDayAtPosition(5);
        if (reason == "vip") KivAdsAPI.VIP = true;
        var answers = new List<bool>();

        Assert.Equal(status, ads.Show(position, answers));

        // No frame has been stepped since the request, so the answer must have come from inside
        // the call.
        Assert.Equal([false], answers);
        var pool = position < 0 ? "Video" : "ScreenAd";
        Assert.Contains(pool + "Request|" + reason, ads.Firebase);
        Assert.Contains(pool + "Request|" + reason, ads.Facebook);
    }

    [Theory]
    [InlineData(-3, false)]
    [InlineData(-3, true)]
    [InlineData(5, false)]
    public void A_shown_unit_answers_with_its_play_result_and_a_vip_still_gets_videos(int position, bool vip)
    {
        using var ads = Configured();
        ads.Start();
        ads.Loaded(AdType.AD, "a1");
        ads.Loaded(AdType.Video, "v1");
        // Only the video rows use the flag: a VIP is refused interstitials but still gets videos.
        KivAdsAPI.VIP = vip;
        var answers = new List<bool>();

        Assert.Equal(AdStatus.PLAYING, ads.Show(position, answers));
        // A shown ad answers nothing yet; the caller waits for the play result.
        Assert.Empty(answers);
        ads.Send("onPlaySuccess", position < 0 ? AdType.Video : AdType.AD, position < 0 ? "v1" : "a1");

        Assert.Equal([true], answers);
        Assert.Equal(1, AdHelper.Instance.GetAdPlayedTimesToDayAtPosition(position));
        // Setting the flag also writes it to the preferences, as 1 for a VIP.
        Assert.Equal(vip, Preferences.GetInt(__InternalHelper.VipPreference, 0) == 1);
    }

    [Fact]
    public void A_controlled_site_plays_one_more_than_its_limit_while_the_daily_check_stops_at_the_limit()
    {
        using var ads = Configured();
        ads.Start();
        var answers = new List<bool>();
        var canPlay = new List<bool>();

        // With a limit of 2, the count before the four rounds is 0, 1, 2 and 3. The daily check
        // says no from 2 on, while the show itself still passes at 2 and refuses at 3. That makes
        // three plays.
        for (var i = 0; i < 4; i++)
        {
            canPlay.Add(KivAdsAPI.canPlayToday(5, AdType.AD));
            // Play reloads the spent unit and steps past the playing mark, so the site limit is
            // the only thing left to refuse the fourth round.
            ads.Play(5, AdType.AD, "a1", answers);
        }

        Assert.Equal([true, true, true, false], answers);
        Assert.Equal([true, true, false, false], canPlay);
        Assert.Equal(3, AdHelper.Instance.GetAdPlayedTimesToDayAtPosition(5));
    }

    [Fact]
    public void Repeated_playing_refusals_write_one_publisher_line_but_reach_both_event_channels_each_time()
    {
        using var ads = Configured();
        ads.Start();
        ads.Loaded(AdType.Video, "v1");
        ads.Show(-3, []);
        // Counted after the first show, so its own lines stay out of the comparison.
        var (kiv, firebase, facebook) = (ads.Kiv.Count, ads.Firebase.Count, ads.Facebook.Count);

        for (var i = 0; i < 3; i++)
        {
            ads.Show(-3, []);
            // Three steps of 0.3 seconds stay well inside the playing mark, so all three requests
            // are refused for the same reason.
            ads.Sdk.Host.Step(0.3);
        }

        // No unit was chosen, so the network field is empty, and the last field holds the reason
        // in place of a unit id.
        Assert.Equal(["|1|-3|VideoRequest|playing"], ads.Kiv.Skip(kiv));
        Assert.Equal(3, ads.Firebase.Skip(firebase).Count(l => l == "VideoRequest|playing"));
        Assert.Equal(3, ads.Facebook.Skip(facebook).Count(l => l == "VideoRequest|playing"));
    }

    [Theory]
    [InlineData(100, 0)]
    [InlineData(0, 20)]
    public void The_rate_roll_passes_every_request_at_100_and_none_at_0(int rate, int refused)
    {
        using var ads = Configured(rate);

        // Nothing is started or loaded, so a request that passes the rate ends as no_ready. The
        // two counts therefore add up to 20 and show which way each roll went.
        for (var i = 0; i < 20; i++) ads.Show(5, []);

        Assert.Equal(refused, ads.Firebase.Count(l => l == "ScreenAdRequest|no_rate"));
        Assert.Equal(20 - refused, ads.Firebase.Count(l => l == "ScreenAdRequest|no_ready"));
    }

    [Fact]
    public void The_caller_hears_before_the_play_is_counted()
    {
        using var ads = Configured();
        ads.Start();
        ads.Loaded(AdType.Video, "v1");
        // Starts at -1 so that a callback that never ran cannot pass for a count of 0.
        var countedWhenAnswered = -1;

        // Reads the position's count from inside the callback: still 0 there, and 1 once the event
        // has been handled. Code that asks for the count in its callback does not see the play it
        // is told about.
        KivAdsAPI.ShowAd(-3, _ => countedWhenAnswered = AdHelper.Instance.GetAdPlayedTimesToDayAtPosition(-3));
        ads.Send("onPlaySuccess", AdType.Video, "v1");

        Assert.Equal(0, countedWhenAnswered);
        Assert.Equal(1, AdHelper.Instance.GetAdPlayedTimesToDayAtPosition(-3));
        Assert.Equal(1, AdHelper.Instance.GetPushItemAlreadyPlayTimesToday(ads.Unit(AdType.Video, "v1")));
    }

    [Fact]
    public void A_unit_shown_again_before_its_result_answers_the_earlier_caller_false()
    {
        using var ads = Configured();
        ads.Start();
        ads.Loaded(AdType.Video, "v1");
        var (first, second) = (new List<bool>(), new List<bool>());

        ads.Show(-3, first);
        // Lets the playing mark lapse while the result is still outstanding, so the second request
        // is accepted and shows the same unit.
        ads.Sdk.Host.Step(3.1);
        ads.Show(-3, second);
        // One result for two shows: it belongs to the second caller, as the first was answered
        // false when the unit was shown again.
        ads.Send("onPlaySuccess", AdType.Video, "v1");

        Assert.Equal([false], first);
        Assert.Equal([true], second);
    }

    [Fact]
    public void A_decision_that_breaks_answers_false_once_and_a_late_result_answers_nothing()
    {
        using var ads = Configured();
        ads.Start();
        ads.Loaded(AdType.Video, "v1");
        // Makes the publisher's ShowAd call break, after the decision has already chosen a unit.
        ads.Sdk.ShowBreaks = true;
        var answers = new List<bool>();

        Assert.Equal(AdStatus.ERROR, ads.Show(-3, answers));
        // The result comes after the caller was answered false. The callback must be gone by then,
        // or it would hear a second answer.
        ads.Send("onPlaySuccess", AdType.Video, "v1");

        Assert.Equal([false], answers);
        Assert.Contains("VideoRequest|error", ads.Firebase);
    }

    [Fact]
    public void A_play_that_fails_still_spends_the_unit_and_leaves_the_counts()
    {
        using var ads = Configured();
        ads.Start();
        ads.Loaded(AdType.Video, "v1");
        var answers = new List<bool>();

        ads.Show(-3, answers);
        ads.Send("onPlayFail", AdType.Video, "v1", 1, "closed early");
        // The failed play has already settled the caller, so the close adds no answer; its effect
        // is a new load.
        ads.Send("onClose", AdType.Video, "v1");

        Assert.Equal([false], answers);
        Assert.Equal("", ads.Ready(AdType.Video));
        // A failed play takes the unit off the ready list but does not use up its plays for today.
        Assert.Equal(0, AdHelper.Instance.GetPushItemAlreadyPlayTimesToday(ads.Unit(AdType.Video, "v1")));
        Assert.Contains("net|1|-3|1_closed early|v1", ads.Kiv);
        Assert.Contains("VideoPlayFail|net", ads.Firebase);
        // The close asks for the spent unit again.
        Assert.Equal(2, ads.Batches.Count(b => b == "v1"));
    }

    [Theory]
    [InlineData(true, true, AdPlayResultCode.Success)]
    [InlineData(false, false, AdPlayResultCode.Unknown)]
    public void The_facade_hears_a_watched_or_an_early_closed_video(bool watched, bool result, AdPlayResultCode code)
    {
        using var ads = Configured();
        ads.Start();
        ads.Loaded(AdType.Video, "v1");
        var heard = new List<(bool, PushType, AdPlayResultCode, int)>();

        // The facade adds the kind of ad, a result code and a number to the plain true or false.
        // An early close is reported as Unknown, and the number is 0 in both cases.
        new Push().ShowAdAndVideo(-8, (ok, kind, answer, extra) => heard.Add((ok, kind, answer, extra)));
        ads.Send(watched ? "onPlaySuccess" : "onPlayFail", AdType.Video, "v1");

        Assert.Equal([(result, PushType.Video, code, 0)], heard);
    }

    /// <summary>
    /// Empty and "all" admit the position, and "none" refuses it; the three list as [0]. In a Video
    /// pool positions are listed as negatives, so 3 appears as -3, and the unreadable "x" as 0.
    /// Admission compares the number as written, which is why "3,5" lists -3 yet refuses it.
    /// </summary>
    [Theory]
    [InlineData("", 7, true, "[0]")]
    [InlineData("all", 7, true, "[0]")]
    [InlineData("none", 7, false, "[0]")]
    [InlineData(" 3, -5,x ", -5, true, "[-3,-5,0]")]
    [InlineData("3,5", -3, false, "[-3,-5]")]
    public void A_pools_position_control_admits_and_lists_its_positions(string control, int position, bool admitted, string listed)
    {
        using var ads = new AdLoop().Pool(AdType.Video, "net/v1/5", control: control);

        Assert.Equal(admitted, __InternalHelper.checkCanShowAdEnter(AdType.Video, position));
        Assert.Equal(listed, KivAdsAPI.getDisplayPosInfo(AdType.Video));
        Assert.Equal(admitted, KivAdsAPI.checkCanShowEnter(AdType.Video, position));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_banner_asked_for_before_one_is_ready_shows_when_one_loads_unless_hidden_meanwhile(bool hidden)
    {
        using var ads = new AdLoop().Pool(AdType.Banner, "net/b1/2");
        ads.Start();
        var answers = new List<bool>();

        // No banner is ready yet, so this answers false at once, but the request is remembered
        // with its colour and placement.
        new Push().ShowBanner(3, "#ff000000", true, answers.Add);
        // Hiding drops the remembered request, so the load below must not bring up a banner.
        if (hidden) KivAdsAPI.HideBanner();
        ads.Loaded(AdType.Banner, "b1");

        var shows = ads.Sdk.Calls.Where(c => c.Method == "ShowAd").ToList();
        Assert.Equal(hidden ? 0 : 1, shows.Count);
        // The placement given with the early request must still be there when the banner finally
        // shows.
        if (!hidden) Assert.Contains("\"bottom\":true", (string)shows[0].Args[1]!, StringComparison.Ordinal);
        // The early request was refused at once; the later show answers with its own play result.
        Assert.Equal([false], answers);
    }

    [Fact]
    public void The_facade_sets_the_vip_flag_and_asks_the_video_pools_position_control()
    {
        using var ads = Configured();
        ads.Start();
        // With a unit ready, the VIP flag is what refuses position 5.
        ads.Loaded(AdType.AD, "a1");
        var push = new Push();

        push.SetIsVIP(true);

        Assert.Equal(AdStatus.VIP, ads.Show(5, []));
        // The flag does not touch this check: the Video pool's control is "all", so -3 is admitted
        // and the list reads [0].
        Assert.True(push.checkCanDisplayVideoEnter(-3));
        Assert.Equal("[0]", push.getVideoPosInfo());
    }
}
