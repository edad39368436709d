/// <summary>Shared arithmetic of store grants.</summary>
public static class BaseDataUtils
{
    // Each special-operations mission reached adds a tenth to coin grants.
    private const float StepPerSpecialLevel = 0.1f;

    /// <summary>
    /// Coins (id 2) grow by a tenth for every special-operations mission reached, over the cities up to the
    /// player's top one; any other item keeps its amount.
    /// </summary>
    public static int CountMulByLevel(int itemId, int amount)
    {
        if (itemId != (int)ItemID.Coin || App.User?.Regions is not { Top: { } top } regions) return amount;
        var progress = 0;
        for (var i = 0; i <= top.Number; i++)
        {
            var special = regions[i].SpecialLevels;
            progress += special.IsAllCompleted ? special.Count : special.Top?.Number ?? 0;
        }
        return (int)MathF.Round(amount * (1f + StepPerSpecialLevel * progress));
    }

    /// <summary>Grants every line of a reward list through the platform's item counts.</summary>
    public static void AddKivItemData(List<KivItemData> list)
    {
        foreach (var item in list) UDataSupport.Instance?.AddItemCount(item.id, item.Count);
    }
}
