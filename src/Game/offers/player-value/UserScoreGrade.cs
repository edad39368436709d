/// <summary>How the offers value a player; the numbers are stored and compared by the menus.</summary>
public enum UserScoreGrade
{
    HighPayer = 0,
    MidPayer = 1,
    DefaultPayer = 2,
    LowPayer = 3,
    AdOnlyUser = 4,
    AdForcedPopupUser = 5,
    ForcedPopupUser = 6,
    PayOnlyUser = 100,
    IOS = 101,
}
