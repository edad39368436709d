public sealed partial class App
{
    /// <summary>The A/B tests; a test's name is its key in the remote section and in the save.</summary>
    public enum ABTest
    {
        NoBallistics = 0,
        Powerups = 1,
        Economy = 2,
        TouchControl = 3,
        DynamicDifficulty = 4,
        ComebackGifts = 5,
        TouchControlIphone = 6,
        MenuVideoBonus = 7,
        NewRegion1Ending = 8,
        NewWeaponEvolution = 9,
        IAPPricing = 10,
        MostWanted = 11,
        MonthlyCard = 12,
        Interstitials = 13,
        MissionFunnel = 14,
        BuyUpgradesWithHardCurrency = 15,
        RewardBoost = 16,
    }
}
