/*
 * Runs CountryManager's tier and world rank rewards in a booted game and checks what reaches the
 * user's balances, weapon, keys and stored list of paid tiers. xUnit makes a new instance of the
 * class for each test, so each one boots its own InGame and disposes it afterwards. The tier cases
 * first clear the paid record with NothingPaidYet, since a tier already listed there would not
 * pay. The last two cases check which id counts as the player's own: the account's, or in the
 * editor the form post client's.
 */
using Engine.Assets;
using Game.Tests.Data;

namespace Game.Tests.Pvp;

/// <summary>The two rewards the display tables hand out, in the booted game.</summary>
public sealed class CountryManagerGrantTests : IDisposable
{
    private readonly InGame _game = new();

    public void Dispose() => _game.Dispose();

    private static PVPDataManager Record => PVPDataManager.Instance!;

    // The boot's week reset marks the tier the player stands on as paid; these cases start from a
    // record that has paid nothing yet.
    private static void NothingPaidYet() => UPlayerUtils.Save(PVPDataManager.GradeRewardKey, "0");

    [Fact]
    public void Two_tiers_on_one_grade_pay_in_order_once_each_and_a_tier_numbered_0_never_pays()
    {
        NothingPaidYet();
        var gold2 = (int)PVPGrade.Gold2;
        // All three tiers hold Gold2, and Tier makes the diamond reward equal to the tier's index,
        // so the count of a reward tells which tier paid it.
        CountryManager.Instance!.pvpRankGradeInfoConfigList =
        [
            CountryManagerLookupTests.Tier(0, "PVPGradeName1", 0, (PVPGrade.Gold2, 1)),
            CountryManagerLookupTests.Tier(3, "PVPGradeName3", 0, (PVPGrade.Gold2, 2)),
            CountryManagerLookupTests.Tier(6, "PVPGradeName6", 0, (PVPGrade.Gold2, 3)),
        ];
        var diamonds = InGame.User.HardCurrency;

        // Each call pays one tier, the first in the list that is still unpaid: 3, then 6, then
        // nothing. Tier 0 is passed over, as the record already starts with "0", so the balance
        // grows by 3 + 6 = 9.
        Assert.Equal(3, Assert.Single(CountryManager.GetPVPGradeUPReward(gold2)!).count);
        Assert.Equal(6, Assert.Single(CountryManager.GetPVPGradeUPReward(gold2)!).count);
        Assert.Null(CountryManager.GetPVPGradeUPReward(gold2));
        Assert.Null(CountryManager.GetPVPGradeUPReward((int)PVPGrade.Bronze5));

        Assert.Equal(diamonds + 9, InGame.User.HardCurrency);
        Assert.Equal("0_3_6", UPlayerUtils.GetString(PVPDataManager.GradeRewardKey, ""));
        Assert.Equal([0, 3, 6], Record.GetHasGetRankGradeRewardList());
    }

    [Fact]
    public void The_shipped_first_tier_pays_its_reach_reward_once()
    {
        NothingPaidYet();
        var coins = InGame.User.SoftCurrency;
        var reward = CountryManager.GetPVPGradeUPReward((int)PVPGrade.Bronze3);
        Assert.NotNull(reward);
        // The amount comes from the shipped table, so only a rise is checked; a fixed number would
        // tie the test to that data.
        Assert.True(InGame.User.SoftCurrency > coins);
        Assert.Null(CountryManager.GetPVPGradeUPReward((int)PVPGrade.Bronze1));
    }

    [Fact]
    public void A_world_rank_reward_grants_the_weapon_the_currencies_and_the_keys()
    {
        var weapon = DataAssets.Get<WeaponData>("Albatross");
        // The weapon has to start unowned, or the count of 1 at the end would not show a grant.
        Assert.Equal(0, weapon.Amount);
        var (hard, soft) = (InGame.User.HardCurrency, InGame.User.SoftCurrency);
        var keys = UDataSupport.Instance!.GetItemCount((int)ItemID.TreasureBoxKey);
        var row = new RankRewardData { _rewardWeaponData = weapon, _rewardHardAmount = 40, _rewardSoftAmount = 900, _rewardGoldKey = 2 };

        CountryManager.AddWorldRankRewardData(row);
        // A row with nothing but hard currency shows that a missing weapon is accepted, and brings
        // the hard total to 40 + 1 = 41.
        CountryManager.AddWorldRankRewardData(new RankRewardData { _rewardHardAmount = 1 });

        Assert.Equal(1, weapon.Amount);
        // The soft amount is compared through the property and not with the 900 put in the field,
        // so the check holds whatever the getter makes of it.
        Assert.Equal((hard + 41, soft + row.RewardSoftAmount), (InGame.User.HardCurrency, InGame.User.SoftCurrency));
        Assert.Equal(keys + 2, UDataSupport.Instance.GetItemCount((int)ItemID.TreasureBoxKey));
    }

    [Fact]
    public void Only_the_logged_in_accounts_id_is_the_players()
    {
        var uid = RARUDodav.UUser.UID;
        Assert.NotEqual("", uid);
        Assert.True(CountryManager.CheckPVPUserSelf(uid));
        // One added digit is enough to make it another account, so a comparison by prefix would
        // fail here.
        Assert.False(CountryManager.CheckPVPUserSelf(uid + "0"));
        Assert.False(CountryManager.CheckPVPUserSelf(""));
    }

    [Fact]
    public void In_the_editor_the_form_post_clients_test_user_is_the_player()
    {
        // The boot scene made the client with the user id the editor plays as.
        var client = PVPRequestUrl.Instance!;
        Assert.Equal("pc_tester_01", client.uid);
        // From here on the client's id decides, and the account's id, which matches outside the
        // editor, no longer does.
        Engine.Application.IsEditor = true;
        client.uid = "5550001";

        Assert.True(CountryManager.CheckPVPUserSelf("5550001"));
        Assert.False(CountryManager.CheckPVPUserSelf(RARUDodav.UUser.UID));
        // Both sides are now empty and therefore equal, but an empty id must still not count as
        // the player.
        client.uid = "";
        Assert.False(CountryManager.CheckPVPUserSelf(""));
    }
}
