using Engine;
using Engine.Maths;

namespace GameScreen;

// Choosing where the reels land and paying what they show.
public partial class LotteryPanel
{
    /// <summary>Picks an award by weight, in table order; the first when no weight counts, none for an empty table.</summary>
    public static LotteryAward? GetLuckDrawData(IReadOnlyList<LotteryAward> awards)
    {
        if (awards.Count == 0) return null;
        var sum = awards.Sum(award => award.Weight);
        var roll = sum > 0 ? Rand.Range(0, sum) : 0;
        var running = 0;
        foreach (var award in awards)
        {
            running += award.Weight;
            if (running > roll) return award;
        }
        return awards[0];
    }

    /// <summary>Three weapons in a row would pay nothing: the last reel is drawn again from the table.</summary>
    internal static void SpareEmptyRow(int[] drawn, IReadOnlyList<LotteryAward> awards)
    {
        if (drawn.Length == 0 || drawn[0] is 0 or 1 || drawn.Any(symbol => symbol != drawn[0])) return;
        drawn[^1] = GetLuckDrawData(awards)?.Type ?? 0;
    }

    private void StartLottery()
    {
        isGetAward = false;
        type = -1;
        var data = DataManager.Instance;
        if (data.SureWin == 1)
        {
            type = GetLuckDrawData(data.LotteryAwards)?.Type ?? 0;
            Log.Error("此次必中奖品为：" + type.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        else
        {
            var drawn = rollControllerList.Select(_ => Rand.Range(0, RollController.SymbolCount)).ToArray();
            SpareEmptyRow(drawn, data.LotteryAwards);
            for (var i = 0; i < drawn.Length; i++) rollControllerList[i].randomType = drawn[i];
        }
        data.SureWin = 0;
    }

    // After every reel's own update, so the last reel's stop is seen in the frame it happens.
    protected override void LateUpdate()
    {
        if (isGetAward || rollControllerList.Count == 0 || rollControllerList[^1].rollState != 3) return;
        var symbols = rollControllerList.Select(reel => reel.LandedSymbol).ToList();
        var data = DataManager.Instance;
        KivItemData line;
        if (symbols.TrueForAll(symbol => symbol == symbols[0]))
        {
            switch (symbols[0])
            {
                case 0:
                    Grant(soft: data.lotterySoftCurrencyAward);
                    line = new KivItemData(ItemID.Coin, data.lotterySoftCurrencyAward);
                    break;
                case 1:
                    Grant(hard: data.lotteryHardCurrencyAward);
                    line = new KivItemData(ItemID.Diamond, data.lotteryHardCurrencyAward);
                    break;
                default:
                    isGetAward = true;
                    return;
            }
        }
        else
        {
            Grant(soft: data.normalSoftCurrencyAward);
            line = new KivItemData(ItemID.Coin, data.normalSoftCurrencyAward);
        }
        Action? dismissed = null;
        if (isLottryByVedio)
        {
            _dismiss += DisMiss;
            dismissed = _dismiss;
        }
        _getRewardPop?.Show([line], dismissed, false, false, false, false);
        isGetAward = true;
    }

    // The spin was saved as spent when it started; its award is saved as won at once.
    private static void Grant(int soft = 0, int hard = 0)
    {
        if (App.User is not { } user) return;
        user.SoftCurrency += soft;
        user.HardCurrency += hard;
        App.SaveGame();
    }
}
