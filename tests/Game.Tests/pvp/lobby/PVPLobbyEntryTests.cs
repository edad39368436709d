using Engine.Core;
using Game.Tests.Menus;
using Menu;

namespace Game.Tests.Pvp.Lobby;

/// <summary>What the lobby tells a player on arrival, one popup after the other, and what it pays.</summary>
public sealed class PVPLobbyEntryTests : IDisposable
{
    private readonly PVPLobbyFixture _lobby = new();

    public void Dispose() => _lobby.Dispose();

    // Opens the lobby and closes each popup of the arrival as it comes, in order.
    private List<string> Arrive()
    {
        _lobby.Open();
        var lobby = PVPLobbyFixture.Lobby;
        var seen = new List<string>();
        Window[] popups = [lobby._gradeChangePopup!, lobby._rewardPopup!, lobby._worldRankRewardPopup!, lobby._weaponShowcase!];
        for (var step = 0; step < 20; step++)
        {
            foreach (var popup in popups.Where(p => p.SceneObject.ActiveSelf))
            {
                seen.Add(popup.GetType().Name);
                popup.Dismiss();
            }
            _lobby.Host.Step(0.5);
        }
        return seen;
    }

    private static void Store(int score, int? preGrade, string paidTiers, int worldRank)
    {
        UPlayerUtils.Save(PVPDataManager.ScoreKey, score);
        if (preGrade is { } pre) PVPDataManager.Instance!.SetPrePVPGrade(pre);
        UPlayerUtils.Save(PVPDataManager.GradeRewardKey, paidTiers);
        UPlayerUtils.Save(PVPDataManager.WorldRankIndexKey, worldRank);
        UPlayerUtils.Save(PVPDataManager.WorldRankRewardKey, 0);
    }

    [Theory]
    // A new player hears of no grade change; the first tier's welcome reward is his once.
    [InlineData(0, null, "0", 0, "GetRewardPopup")]
    // Risen and fallen back to the grade last shown: nothing to tell, the tier long paid.
    [InlineData(40, 100, "0_1", 0, "")]
    // Risen within the paid tier: the change alone; into the next tier: the change and that tier's reward.
    [InlineData(250, 100, "0_1", 0, "PVPGradeChangePopup")]
    [InlineData(650, 100, "0_1", 0, "PVPGradeChangePopup GetRewardPopup")]
    // Fallen back into a tier already paid this season: the change, no second payment.
    [InlineData(450, 600, "0_1_2", 0, "PVPGradeChangePopup")]
    // Off the board at the season end: no world-rank reward; on it, the currencies, then the weapon of the top places.
    [InlineData(40, 100, "0_1", 5, "PVPWorldRankRewardPopup")]
    [InlineData(40, 100, "0_1", 1, "PVPWorldRankRewardPopup BuyWeaponThanks")]
    public void The_arrival_shows_the_grade_change_the_tier_reward_and_the_world_rank_reward_in_turn(int score, int? preGrade, string paid, int worldRank, string expected)
    {
        Store(score, preGrade, paid, worldRank);

        Assert.Equal(expected, string.Join(' ', Arrive()));
        // Each is told once: the grade shown is remembered, the tier and the season's reward recorded as paid.
        Assert.Equal(PVPLobbyFixture.Record.GetPVPGrade(), PVPLobbyFixture.Record.GetPrePVPGrade());
        Assert.False(PVPLobbyFixture.Record.BeHasWorldRankReward);
        MenusFixture.Control.GoBack();
        _lobby.Host.Step(1.0);
        Assert.Empty(Arrive());
    }

    [Fact]
    public void The_world_rank_reward_pays_its_row_and_its_popup_shows_only_the_currencies_it_holds()
    {
        var user = MenusFixture.User;
        var diamonds = user.HardCurrency;
        var rows = CountryManager.Instance!.rankRewardDataList;
        var keyOnly = new RankRewardData { _rankMin = 4, _rankMax = 10, _rewardGoldKey = 3 };
        rows[3] = keyOnly;
        Store(40, 100, "0_1", 7);

        _lobby.Open();

        var popup = PVPLobbyFixture.Lobby._worldRankRewardPopup!;
        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.Equal((false, false, true), (popup._rewardHard!.ActiveSelf, popup._rewardSoft!.ActiveSelf, popup._rewardKey!.ActiveSelf));
        Assert.Equal("X3", popup._rewardKeyAmount!.Text);
        Assert.Contains("7", popup._rewardTip!.Text, StringComparison.Ordinal);
        Assert.Equal(diamonds, user.HardCurrency);
    }

    [Fact]
    public void A_weapon_only_world_rank_reward_goes_straight_to_the_showcase_and_gives_the_weapon()
    {
        var weapon = GameDataAssets.Weapons[^1];
        var owned = weapon.Amount;
        CountryManager.Instance!.rankRewardDataList[0] = new RankRewardData { _rankMin = 1, _rankMax = 1, _rewardWeaponData = weapon };
        Store(40, 100, "0_1", 1);

        _lobby.Open();

        var lobby = PVPLobbyFixture.Lobby;
        Assert.False(lobby._worldRankRewardPopup!.SceneObject.ActiveSelf);
        Assert.True(lobby._weaponShowcase!.SceneObject.ActiveSelf);
        Assert.Same(weapon, lobby._weaponShowcase.Weapon);
        Assert.Equal(owned + 1, weapon.Amount);
    }
}
