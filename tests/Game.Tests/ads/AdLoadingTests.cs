/*
 * Checks which units the loader asks for, when it asks, and how it reacts to load events and to
 * silence. AdLoop puts the pools in place, Start triggers the first batch, Send plays the Android
 * side's events and Host.Step moves time on. What was asked for is read from Batches; the state
 * behind it comes from the loader's ready and loading lists and its failure counts. Pools must be
 * added before Start, since the first batch is picked there.
 */
using KivAdModule;
using KivAdModule.Core;
using KivAdModule.Loader;
using Xunit;

namespace Game.Tests.Ads;

public sealed class AdLoadingTests
{
    [Fact]
    public void A_pool_loads_best_first_in_batches_and_a_failure_starts_a_full_batch()
    {
        using var ads = new AdLoop().Pool(AdType.Video, "net/u9/9 net/u7/7 net/u5/5 net/u3/3 net/u1/1");
        ads.Start();
        Assert.Equal(["u9,u7,u5"], ads.Batches);

        // One ready and two loading make three, the cache size, so a success asks for nothing new.
        ads.Loaded(AdType.Video, "u9");
        Assert.Equal(["u9,u7,u5"], ads.Batches);

        // The failure leaves one ready and one loading, below the cache size of 3, so a new batch
        // of up to three starts. Only u3 and u1 remain, because u7 has just failed.
        ads.Send("onLoadFail", AdType.Video, "u7", 204, "no fill");
        // The batch is not shortened by what is already ready or loading.
        Assert.Equal(["u9,u7,u5", "u3,u1"], ads.Batches);
        Assert.Equal("u9", ads.Ready(AdType.Video));
        // u9 is ready while u5, u3 and u1 load: four in all, one more than the cache size.
        Assert.Equal(4, LoaderManager.loader.Readys[AdType.Video].Count + LoaderManager.loader.Loadings[AdType.Video].Count);
        Assert.Contains("net|1|0|204_no fill|u7", ads.Kiv);
        Assert.Contains("net|1|0|loaded|u9", ads.Kiv);
    }

    [Fact]
    public void A_load_that_never_answers_fails_after_a_minute_and_the_next_unit_is_tried()
    {
        using var ads = new AdLoop().Pool(AdType.Video, "net/u9/9 net/u7/7", batch: 1, cache: 1);
        ads.Start();
        // 59 seconds is just short of the time-out; the two seconds below carry it past the
        // minute.
        ads.Sdk.Host.Step(59);
        Assert.Equal(["u9"], ads.Batches);

        ads.Sdk.Host.Step(2);

        Assert.Equal(["u9", "u7"], ads.Batches);
        Assert.Equal(1, LoaderManager.loader.getLoadFailTimes(ads.Unit(AdType.Video, "u9")));
        Assert.False(LoaderManager.loader.isInLoadings(AdType.Video, ads.Unit(AdType.Video, "u9")));
    }

    [Fact]
    public void An_answer_before_the_time_out_stops_it()
    {
        using var ads = new AdLoop().Pool(AdType.Video, "net/u9/9 net/u7/7", batch: 1, cache: 1);
        ads.Start();
        ads.Loaded(AdType.Video, "u9");

        // 70 seconds is longer than the time-out. Were the timer still running, u9 would have a
        // failure counted and u7 would have been asked for.
        ads.Sdk.Host.Step(70);

        Assert.Equal(["u9"], ads.Batches);
        Assert.Equal(0, LoaderManager.loader.getLoadFailTimes(ads.Unit(AdType.Video, "u9")));
        Assert.Equal("u9", ads.Ready(AdType.Video));
    }

    /// <summary>
    /// The pool allows 3 tries and an ordinary network uses them all, while the strict network
    /// stops at 2 despite that setting. The 200 seconds stay below the reset delay that the next
    /// test brackets, so no reset can add a load.
    /// </summary>
    [Theory]
    [InlineData("net", 3)]
    [InlineData(Loader_ECPM.StrictNetwork, 2)]
    public void A_unit_that_keeps_failing_is_retried_up_to_its_networks_limit(string network, int loadsIn200Seconds)
    {
        using var ads = new AdLoop().Pool(AdType.Video, network + "/u1/1", batch: 1, cache: 1);
        ads.Start();
        for (var second = 0; second < 200; second++)
        {
            // Every load fails as soon as it is asked for.
            if (LoaderManager.loader.isInLoadings(AdType.Video, ads.Unit(AdType.Video, "u1"))) ads.Send("onLoadFail", AdType.Video, "u1", 204, "no fill");
            ads.Sdk.Host.Step(1);
        }
        Assert.Equal(loadsIn200Seconds, ads.Batches.Count);
    }

    [Fact]
    public void A_blocked_unit_loads_again_once_its_pool_has_idled_for_the_reset_delay()
    {
        using var ads = new AdLoop().Pool(AdType.Video, Loader_ECPM.StrictNetwork + "/u1/1", batch: 1, cache: 1);
        var unit = ads.Unit(AdType.Video, "u1");
        ads.Start();
        ads.Send("onLoadFail", AdType.Video, "u1");
        // 61 seconds is enough for the retry after the first failure; the second failure then uses
        // up the strict network's two tries.
        ads.Sdk.Host.Step(61);
        ads.Send("onLoadFail", AdType.Video, "u1");
        Assert.Equal(2, ads.Batches.Count);

        // The reset delay is bracketed: nothing after 240 idle seconds, a third load by 390, with
        // the failure count back at 0.
        ads.Sdk.Host.Step(240);
        Assert.Equal(2, ads.Batches.Count);

        ads.Sdk.Host.Step(150);
        Assert.Equal(3, ads.Batches.Count);
        Assert.Equal(0, LoaderManager.loader.getLoadFailTimes(unit));
    }

    [Theory]
    [InlineData(AdType.Video, false)]
    [InlineData(AdType.Banner, true)]
    public void A_unit_without_plays_left_today_loads_only_as_a_banner(AdType pool, bool loads)
    {
        // The fourth field sets the limit to 1, so the single play counted below uses it up. It is
        // counted before Start because the first batch is picked there.
        using var ads = new AdLoop().Pool(pool, "net/u1/1/1");
        AdHelper.Instance.AddPushItemAlreadyPlayTimesToday(ads.Unit(pool, "u1"));

        ads.Start();

        Assert.Equal(loads ? ["u1"] : [], ads.Batches);
    }

    [Fact]
    public void An_event_without_its_unit_changes_nothing_but_the_publisher_log()
    {
        using var ads = new AdLoop().Pool(AdType.Video, "net/u9/9 net/u7/7", batch: 1, cache: 1);
        ads.Start();
        // Taken after Start, so the two extra lines at the end can only come from the two events.
        var kiv = ads.Kiv.Count;

        // Without the "revert" part the event does not say which unit it is about, so u9 has to
        // stay in the loading list.
        ads.Send("onLoadSuccess", AdType.Video, "u9", revert: false);
        ads.Send("onPlaySuccess", AdType.Video, "u9", revert: false);

        Assert.Equal(["u9"], ads.Batches);
        Assert.Equal("", ads.Ready(AdType.Video));
        Assert.True(LoaderManager.loader.isInLoadings(AdType.Video, ads.Unit(AdType.Video, "u9")));
        Assert.Equal(kiv + 2, ads.Kiv.Count);
        Assert.DoesNotContain(DataHelper.getMap().Keys, k => k.StartsWith("position_", StringComparison.Ordinal));
    }
}
