/// <summary>A sound group row: its name, how many channels it has and the folder its sounds live in.</summary>
public class UDataSoundGroup : UDataBase
{
    public int count { get; set; }

    public string path { get; set; } = "";

    public string info { get; set; } = "";

    public override void InitValues()
    {
        AddIdAndName();
        AddValue("count", Text(count));
        AddValue("path", path);
        AddValue("info", info);
    }
}
