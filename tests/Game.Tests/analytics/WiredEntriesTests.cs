/*
 * Runs the game far enough to use its real panels and checks that what happens there reaches the
 * analytics state: a stored banner counter, and the parameters built for a currency change. Each
 * test opens its own InGame and compares the state before and after a step.
 */
using Engine.Storage;
using Game.Tests.Data;

namespace Game.Tests.AnalyticsTests;

/// <summary>The game's own moments reaching their analytics entries with what those entries lean on.</summary>
public class WiredEntriesTests
{
    [Fact]
    public void The_start_up_banner_counts_each_real_show_once_and_neither_answer_counts()
    {
        using var game = new InGame();
        game.Host.StepFrames(2);
        var banner = PanelControl.Instance!._startupBannersPopup!;
        int Seq() => Preferences.GetInt("BannerSeq");
        var before = Seq();

        banner.Show(GiftPackKind.StartPack);
        // Showing a banner that is already open adds nothing, so two calls raise the counter by
        // one. After an answer has closed it, the next Show counts again.
        banner.Show(GiftPackKind.StartPack);
        Assert.Equal(before + 1, Seq());
        banner.OnClickToOffer();
        Assert.Equal(before + 1, Seq());

        banner.Show(GiftPackKind.StartPack);
        banner.Dismiss();
        Assert.Equal(before + 2, Seq());
    }

    [Fact]
    public void A_currency_change_names_the_arsenal_s_promotion_only_while_it_is_on_show()
    {
        using var game = new InGame();
        static Dictionary<string, object?> Change() => global::Analytics.CurrencyVariation("Soft", "RewardEndLevel", 10, 110, null);
        Assert.False(Change().ContainsKey("Promotion"));

        // The ids 3 and 12 are joined as "3_12". CurrentPromotion is static and read at each call,
        // so setting it back to null removes the key from the next result.
        global::Analytics.CurrentPromotion = new Offers.WeaponSale.Promotion([new(3), new(12)]);
        Assert.Equal("3_12", Change()["Promotion"]);

        global::Analytics.CurrentPromotion = null;
        Assert.False(Change().ContainsKey("Promotion"));
    }
}
