namespace Menu;

public partial class Region
{
    /// <summary>The kinds of pin a region page can host; saved in scene data by number.</summary>
    public enum PinType
    {
        Main = 0,
        Special = 1,
        MainRepetition = 2,
        SecondaryRepetition = 3,
        MostWanted = 4,
        DailyMission = 5,
        TimeEvent = 6,
        Tournament = 7,
        StarterPack = 8,
    }
}
