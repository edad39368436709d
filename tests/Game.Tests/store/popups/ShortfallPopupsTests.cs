/*
 * Opens shortfalls on the fully booted menus and checks which popup answers them. A purchase
 * through BuyPanel with empty purses leads to an offer chosen by the player's grade, while a
 * treasure box short of keys leads to the key popup, which itself falls back to the diamond
 * offers. Popups are read from the PanelControl registry, and frames are stepped after a press
 * before their state is checked.
 */
using Engine.Core;
using Game.Tests.Data;
using Game.Tests.Menus;
using Menu;

namespace Game.Tests.Store;

/// <summary>
/// The popups a shortfall opens on the booted menus: the coin and diamond offers that fit the
/// player's value grade, and the keys a treasure box still needs.
/// </summary>
public sealed class ShortfallPopupsTests : IDisposable
{
    private readonly MenusFixture _menus = new();

    public void Dispose() => _menus.Dispose();

    private static PanelControl Registry => PanelControl.Instance!;

    private static int Keys => UDataSupport.Instance!.GetItemCount((int)ItemID.TreasureBoxKey);

    /// <summary>
    /// SingleOrDefault gives null when no offer is open and throws when two are, so each use also
    /// checks that offers don't stack.
    /// </summary>
    private static Component? OpenOffer() =>
        new Component?[] { Registry._buyMoney, Registry._buyMoneyByMonthly, Registry._giftCoinDiscountPack, Registry._giftDiamondDiscountPack, Registry._packStore }
            .SingleOrDefault(popup => popup!.SceneObject.ActiveSelf);

    [Theory]
    [InlineData(UserScoreGrade.HighPayer, true, nameof(BuyMoney))]
    [InlineData(UserScoreGrade.DefaultPayer, true, nameof(BuyMoneyByMonthly))]
    [InlineData(UserScoreGrade.LowPayer, true, nameof(GiftCoinDiscountPackPopup))]
    [InlineData(UserScoreGrade.HighPayer, false, nameof(BuyMoney))]
    [InlineData(UserScoreGrade.LowPayer, false, nameof(GiftDiamondDiscountPackPopup))]
    public void A_shortfall_opens_the_offer_of_the_players_grade(UserScoreGrade grade, bool coins, string offer)
    {
        UserAppraiseScoreManager.noNeedCharge = false;
        UserAppraiseScoreManager.Grade = grade;
        // The edition is set before the purchase, since it decides whether the discount packs can
        // be offered.
        PayingEdition();
        (InGame.User.SoftCurrency, InGame.User.HardCurrency) = (0, 0);
        var panel = new SceneObject("BuyPanel").AddComponent<BuyPanel>();
        var weapon = InGame.Weapon("Hawk");
        // The panel is set to the same currency that the test then presses, and both purses are at
        // 0, so any price falls short.
        panel.Set(weapon, 1, coins ? BuyPanel.Options.Soft : BuyPanel.Options.Hard, 0f);
        var answers = new List<global::Store.BuyResult>();

        if (coins) panel.BuySoftCurrency(answers.Add);
        else panel.BuyHardCurrency(answers.Add);
        _menus.Host.StepFrames(2);

        Assert.Equal([global::Store.BuyResult.FailedNotEnoughCurrency], answers);
        // The rows name the expected popup by its type, because an attribute can't hold a registry
        // instance.
        Assert.Equal(offer, OpenOffer()?.GetType().Name);
        if (offer == nameof(BuyMoney))
        {
            // BuyMoney serves both currencies, so its being open isn't enough; ItemId shows which
            // one it is selling.
            Assert.Equal(coins ? UConstants.COIN_ID : UConstants.DIAMOND_ID, Registry._buyMoney!.ItemId);
            Assert.NotEmpty(Registry._buyMoney.Packs);
        }
    }

    [Theory]
    [InlineData(0, 1000, true)]
    [InlineData(2, 1000, true)]
    [InlineData(0, 59, false)]
    public void The_keys_a_crate_lacks_are_offered_for_diamonds_and_once_bought_the_crate_opens(int keys, int diamonds, bool opened)
    {
        // All held keys are used up first, so the player has exactly the number the row gives.
        UDataSupport.Instance!.UseItemCount((int)ItemID.TreasureBoxKey, Keys);
        UDataSupport.Instance.AddItemCount((int)ItemID.TreasureBoxKey, keys);
        InGame.User.HardCurrency = diamonds;
        var box = Registry._treasureBoxPopup!;
        box.Show();

        Assert.Equal(TreasureBoxOpenResult.NotEnoughKeys, box.Open(TreasureBoxManager.AdvancedBox, withDiamonds: false));
        var buyKey = Registry._buyKey!;
        Assert.True(buyKey.SceneObject.ActiveSelf);
        // Only the gap is sold: with 2 keys in hand the popup offers the box's key price less 2,
        // and charges the diamond price for each of those.
        var missing = TreasureBoxData.For(TreasureBoxManager.AdvancedBox)!.KeyPrice - keys;
        Assert.Equal((missing, missing * buyKey._keyDiamondPrice), (buyKey.Keys, buyKey.Price));

        buyKey.OnClickToBuy();
        _menus.Host.StepFrames(2);

        // A successful purchase opens the crate without a second press. When diamonds fall short
        // the key popup stays up, so the player can try again.
        Assert.Equal(opened, Registry._treasureBoxRewardPopup!.SceneObject.ActiveSelf);
        Assert.Equal(!opened, buyKey.SceneObject.ActiveSelf);
        // Bought keys go straight into the crate; short of diamonds nothing is taken and the diamond offers open.
        if (opened) Assert.Equal(0, Keys);
        else Assert.Equal((keys, diamonds, true), (Keys, InGame.User.HardCurrency, OpenOffer() is not null));
    }

    [Fact]
    public void Bought_keys_cost_their_diamonds_once_and_closing_without_buying_answers_no()
    {
        InGame.User.HardCurrency = 1000;
        var buyKey = Registry._buyKey!;
        var answers = new List<bool>();
        var before = Keys;

        // Show takes the number of keys and a callback that hears whether they were bought.
        buyKey.Show(2, answers.Add);
        buyKey.OnClickToBuy();
        buyKey.Show(1, answers.Add);
        buyKey.Dismiss();

        // One answer for each Show: buying reports true without a later false when the popup
        // closes, and dismissing reports false.
        Assert.Equal([true, false], answers);
        // Only the first Show's 2 keys are added and charged; the dismissed offer of 1 costs
        // nothing.
        Assert.Equal((before + 2, 1000 - 2 * buyKey._keyDiamondPrice), (Keys, InGame.User.HardCurrency));
    }

    // The daily packs are not sold in the ad edition.
    private static void PayingEdition() =>
        new SceneObject("Score").AddComponent<UserAppraiseScoreManager>()._appVersion = APP_Version.DomesticAndroid;
}
