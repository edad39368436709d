using Engine;

/// <summary>The applied values of the level in force; the setters only store, nothing in the game calls them.</summary>
public partial class Quality
{
    private int _targetFrameRate = 60;

    // The level's value is kept as it says, but nothing consults it (see DisableKillCamEffects).
#pragma warning disable CS0414
    private bool _disableKillCamEffects;
#pragma warning restore CS0414

    /// <summary>Reverb zones and filters play (read by the audio enablers).</summary>
    public bool AudioDsp { get; set; }

    /// <summary>Ambience emitters play (read by the audio enablers).</summary>
    public bool AudioAmbient { get; set; }

    /// <summary>Levels draw their fog.</summary>
    public bool LevelFog { get; set; }

    /// <summary>City filler props show.</summary>
    public bool CityFillers { get; set; }

    /// <summary>The mission loader adds the city's detail scene.</summary>
    public bool LoadCityDetails { get; set; }

    /// <summary>Frames per second the level asks of the engine.</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            _targetFrameRate = value;
            Time.TargetFrameRate = value;
        }
    }

    /// <summary>Per cent of the optional cars a city shows.</summary>
    public int CarShowPercent { get; set; }

    /// <summary>Per cent of its optional characters the extra-character placer places.</summary>
    public int ExtraCharactersPercent { get; set; }

    /// <summary>The rifle viewer's upgrade feedback uses its plain camera.</summary>
    public bool DisableRenderEffects { get; set; }

    /// <summary>
    /// Always false: the kill camera's effects follow only the player's kill-effect switch. The
    /// level's own value is kept but never consulted.
    /// </summary>
    public bool DisableKillCamEffects
    {
        get => false;
        set => _disableKillCamEffects = value;
    }
}
