using System.Globalization;
using Engine.Core;
using Game.Tests.Menus;
using Menu;

namespace Game.Tests.Engagement;

/// <summary>
/// The map panel's coins and XP against what the win then pays: the daily mission, whose pay is
/// scaled down from its designer figure, and the other kinds whose level scales or cuts it.
/// </summary>
public sealed class DailyMissionRewardTests : IDisposable
{
    private readonly MenusFixture _menus = new();

    public void Dispose() => _menus.Dispose();

    private static Missions Map => EngineObject.FindObjectOfType<Missions>(includeInactive: true)!;

    private static UserSelf.RegionList Regions => MenusFixture.User.Regions;

    public static TheoryData<string> Kinds => ["daily", "later campaign", "replayed campaign", "repetition"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_panel_promises_the_coins_and_xp_the_daily_and_other_wins_pay(string kind)
    {
        var city = Regions[0];
        var level = kind switch
        {
            "daily" => city.DailyLevels.Selected!,
            "later campaign" => city.NormalLevels[5],
            "replayed campaign" => city.NormalLevels[0],
            _ => city.MainRepetitionLevelData,
        };
        Regions.SelectedLevel = level;
        Map.UpdateUI();
        var shown = (Figure(Map._softCurrencyRewardLabel!.Text), Figure(Map._xpRewardLabel!.Text));
        // The designer's figure differs from the pay for each kind, so a panel showing it fails here.
        Assert.NotEqual(level.CurrentMissionInfo.MissionReward.SoftCurrency, shown.Item1);

        Assert.Equal(shown, PaidBy(level.Win));
    }

    // Coins and XP the win pays, apart from what any level-up it reaches grants on top and the XP that level-up uses up.
    private static (int Coins, int XP) PaidBy(Action win)
    {
        var user = MenusFixture.User;
        var (coins, xp) = (user.SoftCurrency, user.XP);
        void LevelledUp(int from, int to, RewardsData.Info reward)
        {
            coins += reward.SoftCurrency;
            for (var level = from; level < to; level++) xp -= user.GetXPToNextLevel(level);
        }
        user.XPLevelChanged += LevelledUp;
        win();
        user.XPLevelChanged -= LevelledUp;
        return (user.SoftCurrency - coins, user.XP - xp);
    }

    // The label's leading number, as the player reads it.
    private static int Figure(string text) =>
        int.Parse(new string([.. text.TakeWhile(char.IsDigit)]), CultureInfo.CurrentCulture);
}
