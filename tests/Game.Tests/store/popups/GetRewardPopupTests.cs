/*
 * Checks the reward popup in a running game, partly through its static helpers for icons and
 * titles and partly by showing it and pressing its button. The timing test steps the host's clock,
 * because the popup refuses to close for a moment after each Show and then takes time to
 * disappear.
 */
using Engine.Core;
using Engine.UI;
using Game.Tests.Data;
using Menu;

namespace Game.Tests.Store;

/// <summary>The reward popup: its title by the flags, the one-item and list layouts, and the close held for a moment.</summary>
public sealed class GetRewardPopupTests : IDisposable
{
    /// <summary>
    /// Initializers run in the order they are written, so the game exists before the popup is
    /// built; swapping the two fields would build it without a game.
    /// </summary>
    private readonly InGame _game = new();
    private readonly GetRewardPopup _popup = MenusPopups.Reward(new SceneObject("Popups").Transform);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Inactive children are searched too, so the button is found whether or not the popup is
    /// showing.
    /// </summary>
    private Button Ok => _popup.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.Name == "Ok");

    // Every currency and item a reward can hand out shows its own picture, drawn in the menus atlas.
    [Fact]
    public void Every_currency_and_item_a_reward_grants_has_its_own_icon()
    {
        // An item that rewards begin to hand out should be added here, or a missing sprite goes
        // unnoticed.
        ItemID[] granted = [ItemID.Coin, ItemID.Diamond, ItemID.Energy, ItemID.PVPEnergy, ItemID.PVPRelive, ItemID.TreasureBoxKey,
            ItemID.CommonBox, ItemID.PremiumBox, ItemID.MonthlyCard, ItemID.SniperCertificate, ItemID.RenameCard];
        Assert.All(granted, item => Assert.NotNull(MenusAtlas.Get().GetSprite(GetRewardPopup.RewardIcon(item))));
    }

    /// <summary>
    /// The order is video, grade, monthly, certificate: with all four set the video title wins. The
    /// grade flag has no row of its own because its title contains a name, which the next test
    /// covers.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, "RewardTitleVideo")]
    [InlineData(false, false, true, true, "RewardTitleMonthly")]
    [InlineData(false, false, false, true, "RewardTitleCertificate")]
    [InlineData(false, false, false, false, "RewardTitle")]
    public void The_first_set_flag_chooses_the_title(bool video, bool gradeUp, bool monthly, bool certificate, string key) =>
        Assert.Equal(Localization.Get(key), GetRewardPopup.Title(video, gradeUp, monthly, certificate));

    [Fact]
    public void A_grade_up_reward_names_the_players_grade()
    {
        var grade = PVPDataManager.Instance!.GetPVPGrade();
        var title = GetRewardPopup.Title(false, true, false, false);
        Assert.Equal(Localization.Format("PVPGradeRewardTitle", CountryManager.GetPVPGradeItemName(grade)), title);
        // If the localized text had no place for the name, the comparison above would still hold;
        // this one would fail.
        Assert.Contains(CountryManager.GetPVPGradeItemName(grade), title);
    }

    [Fact]
    public void One_item_shows_large_a_list_shows_its_lines_and_the_close_waits_then_answers_once()
    {
        var dismissed = 0;
        _popup.Show([new KivItemData(ItemID.Diamond, 30)], () => dismissed++, false, false, false, false);
        Assert.True(_popup._oneItem!.ActiveSelf);
        Assert.False(_popup._items!.SceneObject.ActiveSelf);
        Assert.Equal((Localization.Get("DiamondName") + " x30", "diamond"), (_popup._oneItemLabel!.Text, _popup._oneItemIcon!.SpriteName));

        // A tap or the back key in the first moment leaves the reward up.
        Assert.False(Ok.IsEnabled);
        // The click on the disabled button must have no effect, which the check 0.3 seconds later
        // confirms.
        Ok.OnClick();
        _game.Host.Step(0.3);
        Assert.True(_popup.SceneObject.ActiveSelf);
        // That makes 0.9 seconds since Show, by which time the button works and the popup can be
        // dismissed.
        _game.Host.Step(0.6);
        Assert.True(Ok.IsEnabled && _popup.CanDismiss);
        Ok.OnClick();
        // Closing isn't instant, so time has to pass before the popup is inactive.
        _game.Host.Step(0.5);
        Assert.False(_popup.SceneObject.ActiveSelf);
        Assert.Equal(1, dismissed);

        // Showing the popup again switches the layout to the list and starts the hold afresh. It
        // passes no callback this time.
        _popup.Show([new KivItemData(ItemID.Coin, 500), new KivItemData(ItemID.TreasureBoxKey, 2)], null, false, false, false, false);
        Assert.False(_popup._oneItem.ActiveSelf);
        Assert.Equal($"{Localization.Get("CoinName")} x500\n{Localization.Get("Item_TreasureBoxKey")} x2", _popup._items.Text);
        Assert.False(Ok.IsEnabled);
        _popup.Dismiss();
        _game.Host.Step(0.5);
        // Still 1: the callback of the first Show isn't kept and called again for the second.
        Assert.Equal(1, dismissed);
    }
}
