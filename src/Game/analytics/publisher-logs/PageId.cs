/// <summary>The pages the click game log names.</summary>
public enum PageId
{
    Home = 1,
    Map = 2,
    Misson = 3,
    Hub = 4,
    Upgrade = 5,
    Arsenal = 6,
    Hud = 7,
    Lottery = 8,
}
