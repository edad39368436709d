/*
 * Runs treasure box rolls, payments, refusals and the reward screen against booted menus. Some
 * tests call TreasureBoxManager directly, with hand-made rolls or a configured box; others go
 * through the popup's methods and buttons. The static shortcuts read live singletons, so they
 * depend on the menus fixture, which xUnit creates anew for every test and disposes afterwards.
 * The usual order is to set balances, note coins, diamonds and bag size, act, then compare.
 * Interface changes that take time are reached by stepping the fixture's host.
 */
using Engine.Core;
using Engine.UI;
using Game.Tests.Data;
using Game.Tests.Menus;
using Menu;

namespace Game.Tests.Store;

/// <summary>
/// Treasure boxes on the booted menus: the equipment rule of a reward roll, the price taken before
/// anything is granted, the refusals, and the hub's route from the box popup to the rewards and
/// the character's special pose.
/// </summary>
public sealed class TreasureBoxTests : IDisposable
{
    private readonly MenusFixture _menus = new();

    public void Dispose() => _menus.Dispose();

    private static EquipmentManager Equipment => EquipmentManager.Instance!;

    private static UDataSupport Items => UDataSupport.Instance!;

    /// <summary>
    /// Read afresh on every use, so the same expression gives the balance before and after an
    /// opening.
    /// </summary>
    private static int Keys => Items.GetItemCount((int)ItemID.TreasureBoxKey);

    private static TreasureBoxPopup Popup => PanelControl.Instance!._treasureBoxPopup!;

    /// <summary>
    /// Each entry becomes a roll of its own with a single candidate, so the test decides which
    /// entry a roll yields. Two entries would give two rolls, not one roll with two choices.
    /// </summary>
    private static List<TreasureBoxData.RewardRoll> Rolls(params TreasureBoxData.RewardEntry[] entries) =>
        [.. entries.Select(entry => new TreasureBoxData.RewardRoll { _entries = [entry] })];

    private static TreasureBoxData.RewardEntry Grade(EquipmentQuality quality) => new() { _quality = quality };

    [Fact]
    public void A_grade_roll_adds_a_new_item_grants_a_duplicates_reward_instead_and_pays_coins_for_an_empty_grade()
    {
        var oranges = Equipment.GetEquipmentByGradeColorInInit(EquipmentQuality.Orange);
        // Noted before the first of three rolls, because the closing assertion adds up the coins
        // of all of them.
        var coins = InGame.User.SoftCurrency;

        var fresh = Assert.Single(TreasureBoxManager.GetTreasureBoxRewardDatas(TreasureBoxManager.CommonBox, Rolls(Grade(EquipmentQuality.Orange))));
        Assert.True(fresh.IsNewEquipment);
        Assert.Contains(Equipment.EquipmentDatas, item => item.UniqueId == fresh.Equipment!.UniqueId);
        // The reward and the bag share a UniqueId but hold different objects. Assert.Single also
        // requires the bag to have been empty before this roll.
        Assert.NotSame(fresh.Equipment, Assert.Single(Equipment.EquipmentDatas));

        // With every orange item owned, a roll can only give a duplicate.
        foreach (var item in oranges.Where(item => !Equipment.CheckHasEquipment(item))) Equipment.AddEquipment(item.Clone(), true);
        // Counted after the bag is filled, so the comparison below measures the duplicate roll
        // alone.
        var bag = Equipment.EquipmentDatas.Count;
        var duplicate = Assert.Single(TreasureBoxManager.GetTreasureBoxRewardDatas(TreasureBoxManager.CommonBox, Rolls(Grade(EquipmentQuality.Orange))));
        Assert.True(duplicate.Duplicate);
        Assert.False(duplicate.IsNewEquipment);
        // A duplicate pays exactly the item's own SameReward list, with the same ids and amounts
        // in the same order.
        Assert.Equal(duplicate.Equipment!.SameReward.Select(r => (r._itemId, r._amount)), duplicate.Items.Select(i => (i.itemId, i.count)));
        Assert.Equal(bag, Equipment.EquipmentDatas.Count);
        // The duplicate's reward may contain coins, and they must be counted for the final balance
        // to match.
        var duplicateCoins = duplicate.Items.Where(i => i.itemId == ItemID.Coin).Sum(i => i.count);

        // The number 6 is cast to a grade for which the roll finds no equipment, so the result
        // carries a single coin payment instead of an item.
        var empty = Assert.Single(TreasureBoxManager.GetTreasureBoxRewardDatas(TreasureBoxManager.CommonBox, Rolls(Grade((EquipmentQuality)6))));
        Assert.Null(empty.Equipment);
        Assert.Equal((ItemID.Coin, TreasureBoxManager.EmptyQualitySoftReward), (Assert.Single(empty.Items).itemId, empty.Items[0].count));

        // The new item contributes nothing to this sum, so a roll that granted an item and also
        // paid coins would fail here.
        Assert.Equal(coins + duplicateCoins + TreasureBoxManager.EmptyQualitySoftReward, InGame.User.SoftCurrency);
    }

    /// <summary>
    /// The currency being spent is the short one in each case: 0 or 2 keys, or 59 or 0 diamonds.
    /// The other is left at 1000 diamonds or 5 keys, so a switch to it would show in the balances.
    /// </summary>
    [Theory]
    [InlineData(TreasureBoxManager.CommonBox, false, 0, 1000, TreasureBoxOpenResult.NotEnoughKeys)]
    [InlineData(TreasureBoxManager.AdvancedBox, false, 2, 1000, TreasureBoxOpenResult.NotEnoughKeys)]
    [InlineData(TreasureBoxManager.CommonBox, true, 5, 59, TreasureBoxOpenResult.NotEnoughDiamonds)]
    [InlineData(TreasureBoxManager.AdvancedBox, true, 5, 0, TreasureBoxOpenResult.NotEnoughDiamonds)]
    public void A_box_that_cannot_be_paid_for_takes_and_grants_nothing_and_says_why(int type, bool withDiamonds, int keys, int diamonds, TreasureBoxOpenResult expected)
    {
        SetBalances(keys, diamonds);
        var (coins, bag) = (InGame.User.SoftCurrency, Equipment.EquipmentDatas.Count);
        Popup.Show();

        Assert.Equal(expected, Popup.Open(type, withDiamonds));

        // Both currencies, the coins and the bag are compared in one step, so a partial charge or
        // a stray grant fails whichever one it touches.
        Assert.Equal((keys, diamonds, coins, bag), (Keys, InGame.User.HardCurrency, InGame.User.SoftCurrency, Equipment.EquipmentDatas.Count));
        Assert.True(Popup._message!.SceneObject.ActiveSelf);
        // The refusal names the price in the currency the player chose, so the expected text is
        // built from the matching price of the same box.
        var price = withDiamonds ? TreasureBoxData.For(type)!.DiamondPrice : TreasureBoxData.For(type)!.KeyPrice;
        Assert.Equal(Localization.Format(withDiamonds ? "TreasureBoxNoDiamonds" : "TreasureBoxNoKeys", price), Popup._message.Text);
        Assert.False(Popup._rewardPopup!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(TreasureBoxManager.CommonBox, false)]
    [InlineData(TreasureBoxManager.AdvancedBox, true)]
    public void Opening_takes_the_price_once_and_grants_every_roll_once(int type, bool withDiamonds)
    {
        var box = TreasureBoxData.For(type)!;
        // One more than each price, so a correct charge leaves exactly 1 of the currency spent and
        // the whole balance of the other.
        SetBalances(box.KeyPrice + 1, box.DiamondPrice + 1);
        var bag = Equipment.EquipmentDatas.Count;

        Assert.Equal(TreasureBoxOpenResult.Opened, TreasureBoxManager.Open(box, withDiamonds, out var rewards));

        // Rolls can pay diamonds too, so winnings are added to the expected balance. Without this
        // the test would depend on what was drawn.
        var diamondsWon = rewards.SelectMany(r => r.Items).Where(i => i.itemId == ItemID.Diamond).Sum(i => i.count);
        // Paying with diamonds should leave KeyPrice + 1 keys and 1 diamond plus winnings; paying
        // with keys should leave 1 key and DiamondPrice + 1 diamonds plus winnings.
        Assert.Equal(withDiamonds ? (box.KeyPrice + 1, 1 + diamondsWon) : (1, box.DiamondPrice + 1 + diamondsWon), (Keys, InGame.User.HardCurrency));
        Assert.Equal(box.Rewards.Count, rewards.Count);
        // Duplicates and plain item rewards leave the bag alone, so it grows by the number of
        // rewards flagged as new.
        Assert.Equal(bag + rewards.Count(r => r.IsNewEquipment), Equipment.EquipmentDatas.Count);
    }

    // Each case: whether a video is ready, how the ad network answers the show, whether a crate opens.
    [Theory]
    [InlineData(true, AdPlayResultCode.Success, true)]
    [InlineData(true, AdPlayResultCode.Unknown, false)]
    [InlineData(false, AdPlayResultCode.Success, false)]
    public void A_video_seen_to_the_end_opens_a_field_crate_for_nothing(bool ready, AdPlayResultCode answer, bool opens)
    {
        // With no keys and no diamonds, neither currency can pay for the crate that opens.
        SetBalances(0, 0);
        var before = (InGame.User.SoftCurrency, InGame.User.HardCurrency, Equipment.EquipmentDatas.Count);
        var videos = Game.Tests.Ads.ScriptedVideos.Install(ready, answer);
        Popup.Show();
        _menus.Host.Step(1.0);

        Popup.OnClickToOpenByVideo();
        _menus.Host.Step(0.5);

        // When no video is ready the list stays empty: the show is not even requested. Otherwise
        // exactly one request is made, for this site.
        Assert.Equal(ready ? [(int)WatchVideoSite.MainScreenPopupVideo] : [], videos.Positions);
        Assert.Equal(opens, Popup._rewardPopup!.SceneObject.ActiveSelf);
        // The draw is not fixed, so any change in coins, diamonds or bag size counts as a grant.
        // Keys are checked separately below.
        Assert.Equal(opens, (InGame.User.SoftCurrency, InGame.User.HardCurrency, Equipment.EquipmentDatas.Count) != before);
        Assert.Equal(0, Keys);
    }

    [Fact]
    public void The_hubs_box_tile_opens_the_popup_a_key_opens_a_box_and_closing_its_rewards_strikes_the_pose()
    {
        TestController.Instance!.BeUnlockEquipment = true;
        TestController.Instance.BeUnlockSinglePVP = true;
        // The hub is reached through a map pin made just for this test; the step afterwards gives
        // the screen time to open.
        new SceneObject("SinglePVP").AddComponent<MapSinglePVPPin>().OnClickToPVP();
        _menus.Host.Step(1.0);
        var hub = EngineObject.FindObjectOfType<HubEquipment>(includeInactive: true)!;
        // Adds to the current count instead of setting it, so the label check for 1 below also
        // relies on starting without keys.
        Items.AddItemCount((int)ItemID.TreasureBoxKey, 1);

        hub.OnClickToTreasureBox();
        _menus.Host.Step(0.5);
        Assert.True(Popup.SceneObject.ActiveSelf);
        Assert.Equal(Localization.Format("TreasureBoxKeys", 1), Popup._keys!.Text);

        Click("crate_common/OpenByKey");
        var rewards = Popup._rewardPopup!;
        Assert.True(rewards.SceneObject.ActiveSelf);
        Assert.Equal(0, Keys);
        Assert.Equal(Localization.Format("TreasureBoxKeys", 0), Popup._keys.Text);
        // Inactive cells are left out, because the popup can hold more cells than the box has
        // rewards.
        var shown = rewards._cells.Where(cell => cell.SceneObject.ActiveSelf).ToList();
        Assert.Equal(TreasureBoxData.For(TreasureBoxManager.CommonBox)!.Rewards.Count, shown.Count);
        var equipmentCell = Assert.Single(shown, cell => cell._equipmentItemUI!.SceneObject.ActiveSelf);
        Assert.NotNull(equipmentCell._equipmentItemUI!.Equipment);

        // The close button waits a moment; the character keeps idling until the rewards close.
        var ok = rewards.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.Name == "Ok");
        Assert.False(ok.IsEnabled);
        _menus.Host.Step(1.0);
        Assert.True(ok.IsEnabled);
        var character = MenusFixture.Control.PersonViewShow!.GetComponent<PersonEquipView>()!;
        // Checked while the rewards are still open, so the pose seen after closing can be put down
        // to the close.
        Assert.Equal(PersonEquipView.RoleAniState.Idle, character.RoleState);
        ok.OnClick();
        _menus.Host.Step(0.5);
        Assert.False(rewards.SceneObject.ActiveSelf);
        Assert.Equal(PersonEquipView.RoleAniState.SpecialIdle1, character.RoleState);

        // No key left: the second box is refused in words and nothing opens.
        Click("crate_common/OpenByKey");
        Assert.False(rewards.SceneObject.ActiveSelf);
        Assert.True(Popup._message!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Spends the whole current key count before adding the wanted one, so the result does not
    /// depend on what was there: holding 1 and asking for 5 uses 1, then adds 5. Diamonds are
    /// simply assigned.
    /// </summary>
    private static void SetBalances(int keys, int diamonds)
    {
        Items.UseItemCount((int)ItemID.TreasureBoxKey, Keys);
        Items.AddItemCount((int)ItemID.TreasureBoxKey, keys);
        InGame.User.HardCurrency = diamonds;
    }

    /// <summary>
    /// Finds the button below the popup's Frame and calls its click handler directly, then steps
    /// briefly so the effects can settle. A wrong path fails the test here.
    /// </summary>
    private void Click(string path)
    {
        Popup.Transform.Find("Frame/" + path)!.SceneObject.GetComponent<Button>()!.OnClick();
        _menus.Host.Step(0.1);
    }
}
