/// <summary>The kind of top-level screen the player is on, as the publisher's exit log names it.</summary>
public enum ScreenEnum
{
    Cover = 0,
    Main = 1,
    Upgrade = 2,
    WeaponPurchase = 3,
    Map = 4,
    Battle = 5,
    WinResult = 6,
    FailResult = 7,
    Arena = 8,
    ArenaBattle = 9,
    ArenaResult = 10,
}
