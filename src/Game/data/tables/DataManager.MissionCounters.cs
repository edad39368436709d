using Engine.Storage;

public partial class DataManager
{
    private const string StartGameTimesKey = "LoginMinssionPrepareStartGameTimes";

    /// <summary>Missions started from the briefing, counted while the guide log wants them; saved at once.</summary>
    public int LoginMinssionPrepareStartGameTimes
    {
        get => Preferences.GetInt(StartGameTimesKey);
        set => Save(StartGameTimesKey, value);
    }

#pragma warning disable IDE1006 // the menus read the pending jump by this name
    /// <summary>Where the menus go when the player comes back from a level; not saved.</summary>
    public App.TiaoZhuanType tiaoZhuanType { get; set; }
#pragma warning restore IDE1006

    private static void Save(string key, int value)
    {
        Preferences.SetInt(key, value);
        Preferences.Save();
    }
}
