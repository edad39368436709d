using Framework;

public partial class LevelController
{
    private static readonly RunValue<LevelData?> _data = new(null);

    /// <summary>The level a level scene is to load; the menus load clears it.</summary>
    public static LevelData? Data
    {
        get => _data.Value;
        set => _data.Value = value;
    }
}
