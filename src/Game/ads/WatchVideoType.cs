/// <summary>
/// What a rewarded video pays for. The numbers are the designer list's; each kind's count is
/// stored under its stored name (<see cref="WatchVideoTypeNames"/>).
/// </summary>
public enum WatchVideoType
{
    FreeDiamonds = 0,
    FreeCoins = 1,
    ResultDoubleCoins = 2,
    CoverDiamonds = 3,
    RefillEnergy = 4,
    MainScreenPopupVideo = 5,
    Weapon_SSG_69 = 6,
    Weapon_FlintLock = 7,
    RatingReward = 8,
    StoreFreeDiamonds = 9,
    StoreFreeCoins = 10,
    InterstitialCoins = 11,
    InterstitialDiamonds = 12,
    RefillPVPEnergy = 13,
}
