public partial class Quality
{
    /// <summary>Levels may draw fog at this quality level.</summary>
    public bool LevelFog { get; set; } = true;

    /// <summary>Cities load their detail scenes at this quality level.</summary>
    public bool LoadCityDetails { get; set; } = true;
}
