using Engine.Core;
using Framework;

/// <summary>The game's helpers for the platform layer: the level code sent with the publisher's logs, layers, children, item figures.</summary>
public static class UDataSupportExternal
{
    private const int MaxItemLevel = 40;

    private static readonly RunValue<int> _currentGameLevel = new(0);

    /// <summary>The code of the level last started; read only while a level is played.</summary>
    public static int currentGameLevel
    {
        get => _currentGameLevel.Value;
        set => _currentGameLevel.Value = value;
    }

    /// <summary>Works out the code of the level being started from the region list's selection.</summary>
    public static void SetGameLevel(int repetitionIndex)
    {
        if (App.User?.Regions is not { } regions) return;
        var region = regions.Selected;
        var level = regions.SelectedLevel?.Number ?? 0;
        currentGameLevel = LevelCode(regions.SelectedLevelType, region.Number, level, region.SelectedRepetitionIndex, currentGameLevel);
    }

    /// <summary>Normal, special, daily and repetition levels code their region and number; PVP kinds have fixed codes; other kinds keep the previous code.</summary>
    public static int LevelCode(LevelData.Type? type, int region, int level, int repetitionIndex, int previous) => type switch
    {
        LevelData.Type.Normal => region * 100 + 1 + level,
        LevelData.Type.Special => -(region * 100 + level) - 1,
        LevelData.Type.Daily => -2000 - region,
        LevelData.Type.Repetition => -3000 - region - repetitionIndex * 100,
        LevelData.Type.PVP => 10000,
        LevelData.Type.SinglePVP => 20000,
        _ => previous,
    };

    public static void SetLayer(SceneObject target, int layer) => target.SetLayerRecursively(layer);

    public static void DeleteAllChildren(Transform transform)
    {
        foreach (var child in transform.Children.ToList()) EngineObject.Destroy(child.SceneObject);
    }

    public static int GetItemMaxLevel(UDataSupport uds, int itemId) => MaxItemLevel;

    public static bool IsItemMaxLevel(UDataSupport uds, int itemId) => uds.GetItemLevel(itemId) == MaxItemLevel;

    public static string GetIcon(int itemId) => Row(itemId)?.icon ?? "";

    public static string GetDescribe(int itemId) => Row(itemId)?.describe ?? "";

    public static string GetDetails(int itemId) => "";

    private static UDataItem? Row(int itemId) => itemId < 1000 ? UDataManager.GetValueById<UDataItem>(itemId) : null;
}
