/// <summary>What a rewarded video pays for; the numbers are the designer table's.</summary>
public enum WatchVideoType
{
    FinishLevelCoins = 0,
    FinishLevelDiamonds = 1,
    ResultDoubleCoins = 2,
    CoverDiamonds = 3,
    RefillEnergy = 5,
    Weapon_SSG_69 = 6,
    Weapon_FlintLock = 7,
    StoreFreeDiamonds = 9,
    StoreFreeCoins = 10,
}
