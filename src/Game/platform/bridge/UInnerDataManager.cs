/// <summary>The platform layer's view of the game's provider; with none installed, reads answer nothing.</summary>
public static class UInnerDataManager
{
    private static UDataSupport? Provider => UDataSupport.Instance;

    public static int MaxLevel => Provider?.PassedGameLevel ?? 0;

    public static int CurrentLevel => Provider?.CurrentGameLevel ?? 0;

    public static bool IsGaming => Provider?.IsGaming ?? false;

    public static string PakcageData => Provider?.GetPakcageData() ?? "";

    public static void OpenLevel(int levelTo) => Provider?.OpenLevel(levelTo);

    public static int GetItemLevel(int itemId) => Provider?.GetItemLevel(itemId) ?? 0;

    public static void UpgradeItemLevel(int itemId, int levelUp) => Provider?.UpgradeItemLevel(itemId, levelUp);

    public static int GetItemCount(int itemId) => Provider?.GetItemCount(itemId) ?? 0;

    public static string GetItemName(int itemId) => Provider?.GetItemName(itemId) ?? "";

    /// <summary>A negative change takes items (false when too few), any other gives them.</summary>
    public static bool ChangeItemCount(int itemId, int changedCount)
    {
        if (Provider is not { } provider) return false;
        if (changedCount < 0) return provider.UseItemCount(itemId, -changedCount);
        provider.AddItemCount(itemId, changedCount);
        return true;
    }
}
