using Engine.Storage;

// The slot machine's allowance and table. The allowance is saved at once: a spin spent stays spent.
public partial class DataManager
{
    public const string LotteryAwardsResource = "LabaMachinePanel/LotteryAwardData";

    private const string LotteryTimeKey = "LotteryTime";
    private const string SureWinKey = "SureWin";
    private const string LotteryPanelTimesKey = "LonginLotteryPanelTimes";

    private List<LotteryAward>? _lotteryAwards;

#pragma warning disable IDE1006 // designer values, named as the win screens read them
    /// <summary>Coins for three coin symbols.</summary>
    public int lotterySoftCurrencyAward = 1000;

    /// <summary>Diamonds for three diamond symbols.</summary>
    public int lotteryHardCurrencyAward = 10;

    /// <summary>Coins for any row that is not three alike.</summary>
    public int normalSoftCurrencyAward = 100;

    /// <summary>The double reward was collected in this level; the win screen's own button locks then.</summary>
    public bool isGetMissionReward { get; set; }
#pragma warning restore IDE1006

    /// <summary>Free spins left; a fresh installation has one.</summary>
    public int LotteryTime
    {
        get => Preferences.GetInt(LotteryTimeKey, 1);
        set => Save(LotteryTimeKey, value);
    }

    /// <summary>1 while the next spin is a sure win; a fresh installation's first is.</summary>
    public int SureWin
    {
        get => Preferences.GetInt(SureWinKey, 1);
        set => Save(SureWinKey, value);
    }

    /// <summary>How often the lottery was opened, counted for the guide log.</summary>
    public int LonginLotteryPanelTimes
    {
        get => Preferences.GetInt(LotteryPanelTimesKey);
        set => Save(LotteryPanelTimesKey, value);
    }

    /// <summary>The sure wins' table, read once; an unreadable table leaves it empty.</summary>
    public List<LotteryAward> LotteryAwards
    {
        get => _lotteryAwards ??= ReadLotteryAwards();
        set => _lotteryAwards = value;
    }

    private static List<LotteryAward> ReadLotteryAwards()
    {
        try
        {
            return ReadXMLData<List<LotteryAward>>(LotteryAwardsResource) ?? [];
        }
        catch (InvalidOperationException e)
        {
            Engine.Log.Error("The lottery's award table cannot be read: " + e.Message);
            return [];
        }
    }
}
