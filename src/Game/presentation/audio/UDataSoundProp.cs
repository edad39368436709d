using Engine.Audio;

/// <summary>A sound row: its clip, group and scene, and how it plays.</summary>
public class UDataSoundProp : UDataBase
{
    public string group { get; set; } = "";

    public string scene { get; set; } = "";

    public string sndName { get; set; } = "";

    public bool loop { get; set; }

    public bool preload { get; set; }

    public int priority { get; set; }

    public float volume { get; set; } = 1f;

    public int minDistance { get; set; } = 1;

    public int maxDistance { get; set; } = 500;

    /// <summary>The group's folder followed by the clip's file name, set when the tables are read.</summary>
    public string path { get; set; } = "";

    /// <summary>The loaded clip, once loaded.</summary>
    public AudioClip? clip { get; set; }

    /// <summary>Set while a load waits for the next frame.</summary>
    public bool loadPending { get; set; }

    public override void InitValues()
    {
        AddIdAndName();
        AddValue("group", group);
        AddValue("scene", scene);
        AddValue("sndName", sndName);
        AddValue("loop", Text(loop));
        AddValue("preload", Text(preload));
        AddValue("priority", Text(priority));
        AddValue("volume", Text(volume));
        AddValue("minDistance", Text(minDistance));
        AddValue("maxDistance", Text(maxDistance));
    }
}
